namespace Zarn.Client.Ui.Framework;

/// <summary>A screen that other screens send numbered events to.</summary>
public interface IUIBase
{
    /// <summary>Answers whether the event was handled.</summary>
    bool OnEvent(UIDefine.UIMsg eMsg, object? obj);

    void UI_Exit();
}

/// <summary>A part of a screen that is made at run time and then bound to what it shows.</summary>
public interface iClass
{
    /// <summary>Answers false when the part cannot bind to the object.</summary>
    bool Initialize(object? obj);

    void Terminate();
}
