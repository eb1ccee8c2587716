namespace Zarn.Client.Battle.Hud;

/// <summary>Keeps a key cap showing the key that the player has bound to its action.</summary>
public sealed class BoundKeyCap(PLAY_ACTION action, Label cap) : Component
{
    private int shownVersion = -1;

    public PLAY_ACTION Action => action;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (shownVersion != KeyBindings.Version)
            Refresh();
    }

    private void Refresh()
    {
        shownVersion = KeyBindings.Version;
        cap.Text = DataManager.instance.option.KeyCaption(action);
    }
}
