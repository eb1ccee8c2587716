namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>A button that reports the object it stands for, in place of running its handlers.</summary>
public sealed class UIButtonExDelegate : Button
{
    private Action<object?>? onButtonDel;

    public object? Obj { get; private set; }

    public override bool IsBound => onButtonDel is not null;

    public void ConnectDelegate(Action<object?>? onBtnDel, object? obj) => (onButtonDel, Obj) = (onBtnDel, obj);

    protected override void OnClick() => onButtonDel?.Invoke(Obj);
}
