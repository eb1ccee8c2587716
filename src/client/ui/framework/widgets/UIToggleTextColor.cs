namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>Colours the caption of the toggle on its entity by whether that toggle is on.</summary>
public sealed class UIToggleTextColor : Component
{
    private Toggle m_UIToggle = null!;

    public Color OffColor { get; set; } = Color.Bytes(54, 153, 172);

    public Color OnColor { get; set; } = Color.Bytes(255, 240, 8);

    protected override void OnCreate()
    {
        m_UIToggle = Entity.Get<Toggle>()!;
        m_UIToggle.Changed.Add(ChangedValue);
        ChangedValue();
    }

    private void ChangedValue() => m_UIToggle.Label.Color = m_UIToggle.IsOn ? OnColor : OffColor;
}
