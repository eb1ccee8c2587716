namespace Zarn.Client.Ui.Inventory;

// TODO: not built yet
public static class U_Box_Result
{
    /// <summary>Shows the rewards of a reply, and answers whether it did.</summary>
    public static bool View(string? json, int value, string title, Action? deleFinish) => false;
}
