using System.Globalization;

namespace Zarn.Client.Ui.Social;

/// <summary>What the add tab asks of the friends window: a request by code or by name, and a word to the player.</summary>
/// <param name="AskById">Asks the player of that code to be a friend.</param>
/// <param name="AskByName">Asks the player of that name to be a friend.</param>
/// <param name="Tell">Shows the player a short message.</param>
public sealed record FriendAddActions(Action<int> AskById, Action<string> AskByName, Action<string> Tell);

/// <summary>
/// The add tab's only row: find a player by code or by name, checked here before anything is sent, and the own code
/// to pass on. The window hands it its actions with <see cref="Set"/>.
/// </summary>
public sealed class U_FriendAddItem : Piece
{
    public const float RowHeight = 300;
    public const int NickLimit = 12;

    private FriendAddActions actions = new(_ => { }, _ => { }, _ => { });

    private TextInput m_inputCode = null!;
    private TextInput m_inputNick = null!;

    /// <summary>The player's own code, to pass on.</summary>
    private Label m_txtOwnerCode = null!;

    /// <summary>Takes the window's actions and shows the own code.</summary>
    public void Set(FriendAddActions given)
    {
        actions = given;
        BindData();
    }

    public void BindData() =>
        m_txtOwnerCode.Text = DataManager.instance.player.ID.ToString(CultureInfo.InvariantCulture);

    /// <summary>The button beside the code field.</summary>
    public void OnAskByCode() => AskByCode(m_inputCode.Text);

    /// <summary>The button beside the name field.</summary>
    public void OnAskByName() => AskByName(m_inputNick.Text);

    private void AskByCode(string typed)
    {
        if (typed.Length == 0)
            Toast("FRIEND_NOTIFY_013");
        else if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            Toast("FRIEND_NOTIFY_010");
        else if (id == DataManager.instance.player.ID)
            Toast("FRIEND_NOTIFY_014");
        else
            actions.AskById(id);
    }

    private void AskByName(string typed)
    {
        if (typed == DataManager.instance.player.NAME)
            Toast("FRIEND_NOTIFY_014");
        else if (typed.Length < GlobalConst.MinUserName)
            Toast("FRIEND_NOTIFY_011");
        else if (typed.Length > NickLimit)
            Toast("FRIEND_NOTIFY_012");
        else
            actions.AskByName(typed);
    }

    private void Toast(string key) => actions.Tell(Localization.Get(key));

    protected override void Build(Layout ui)
    {
        var content = ui.Column(Space.M).Named("content").Height(RowHeight).Pad(Space.M);
        m_inputCode = Way(content, "add1", "FRIEND_UI_020", 10, OnAskByCode);
        m_inputNick = Way(content, "add2", "FRIEND_UI_005", NickLimit, OnAskByName);
        m_inputCode.Placeholder.Key = "FRIEND_UI_021";
        m_inputNick.Placeholder.Key = "FRIEND_UI_006";
        content.Divider();
        var own = content.Row(Space.S).Named("invite");
        own.Caption("FRIEND_UI_027");
        m_txtOwnerCode = own.Value(TextStyle.Heading).Named("txt_message");
    }

    private static TextInput Way(Layout content, string name, string key, int limit, Action tapped)
    {
        var way = content.Column(Space.XS).Named(name);
        way.Caption(key);
        var row = way.Row(Space.S);
        var input = row.Input("input", limit).Grow();
        var button = row.Button("btn_friend_add", "FRIEND_UI_028", null, Tone.Primary, icon: "icon_plus");
        button.Clicked.Set(tapped);
        return input;
    }
}
