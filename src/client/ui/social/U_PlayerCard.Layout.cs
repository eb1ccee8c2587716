/*
 * Builds the player card's widgets and keeps in fields those that the rest of the class fills,
 * shows or hides for each player. No player is read here. The figures and tiles are later
 * addressed by position, so the order in which Build adds them must match the indices used in
 * set_Screen and ShowTiles. The fields are null until Build has run.
 */
namespace Zarn.Client.Ui.Social;

public partial class U_PlayerCard
{
    private const int FigureCount = 6;

    /// <summary>
    /// OnOpen hides this and set_Screen shows it again, so the last player's values are not seen
    /// while the next one loads.
    /// </summary>
    private Entity MAIN = null!;
    private Label txt_name1 = null!;
    /// <summary>
    /// The trailing underscore keeps the field apart from the click method btn_Rename, since a
    /// class cannot use one name for both; the clan and ban buttons do the same.
    /// </summary>
    private Button btn_Rename_ = null!;
    private Label txt_name2 = null!;
    private Mark mark = null!;
    private Button btn_friend = null!;
    private Entity btn_LevelupReward = null!;
    /// <summary>
    /// On means invitations are welcome, the reverse of the player's flag: FRIEND_DENY true shows
    /// as off, and off is saved as 1.
    /// </summary>
    private Toggle btn_friendDeny = null!;
    private Toggle btn_clanDeny = null!;
    /// <summary>
    /// SaveDenials also reads whether this is active, and sends nothing while it is hidden.
    /// </summary>
    private Entity denials = null!;
    private Label uilabelId = null!;
    private Label[] lbAbility = [];
    private Entity obj_clan = null!;
    private MarkClan mark_clan = null!;
    private Label txt_clanName = null!;
    private Label txt_clanPosition = null!;
    private Button btn_ClanInvite_ = null!;
    private Button btn_ClanInfo_ = null!;
    private Button btn_Ban_ = null!;
    private readonly List<U_Slot_PlayerCard> m_listPlayerIcon = [];

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("PLAYER_CARD_TITLE", btn_Exit, 780, 600);
        var main = dialog.Column(Space.M).Named("MAIN").Grow();
        MAIN = main.Entity;

        var head = main.Row(Space.M).Named("head");
        mark = head.Piece<Mark>().Size(64);
        var names = head.Column(2).Grow();
        var nameRow = names.Row(Space.S);
        txt_name1 = nameRow.Title().Named("txt_name1").Verbatim();
        btn_Rename_ = nameRow.IconButton("btn_rename", "icon_edit", "PLAYER_CARD_RENAME", btn_Rename, Tone.Quiet);
        txt_name2 = names.Caption().Named("txt_name2");
        var code = names.Row(Space.XS);
        code.Caption("PLAYER_CARD_CODE").Muted();
        uilabelId = code.Value(TextStyle.Caption).Named("uilabelId");
        var clan = head.Row(Space.S).Named("obj_clan").Plated(Palette.Raised).Pad(Space.S);
        obj_clan = clan.Entity;
        mark_clan = clan.Piece<MarkClan>().Size(40);
        var clanNames = clan.Column(2);
        txt_clanName = clanNames.Heading().Named("txt_clanName").Verbatim();
        txt_clanPosition = clanNames.Caption().Named("txt_clanPosition");
        btn_ClanInfo_ = clan.IconButton("btn_ClanInfo", "icon_info", "PLAYER_CARD_CLAN_INFO", btn_ClanInfo, Tone.Quiet);

        var figures = main.Row(Space.S).Named("figures");
        // The order is fixed by set_Screen: 0 experience, 1 weekly clan points, 3 win rate, 4
        // kills to deaths, 5 the notice for a player without a clan.
        string[] captions =
        [
            "PLAYER_CARD_EXP",
            "PLAYER_CARD_CLAN_POINTS",
            "PLAYER_CARD_RANK",
            "PLAYER_CARD_WIN_RATE",
            "PLAYER_CARD_KD",
            "PLAYER_CARD_CLAN",
        ];
        lbAbility = [.. captions.Select((key, index) => Figure(figures, key, index))];

        var tiles = main.Row(Space.S).Named("table_card").AlignItems(Align.Center);
        // Tile 0 takes the character and 1 to 3 the primary, second and knife weapons, so fewer
        // than four would make ShowTiles fail.
        for (var i = 0; i < 4; i++)
            m_listPlayerIcon.Add(tiles.Piece<U_Slot_PlayerCard>());

        var own = main.Row(Space.L).Named("denials");
        denials = own.Entity;
        btn_friendDeny = own.Checkbox("btn_friendDeny", "PLAYER_CARD_TAKE_FRIENDS");
        btn_clanDeny = own.Checkbox("btn_clanDeny", "PLAYER_CARD_TAKE_CLANS");

        // The footer lies outside MAIN, so set_Screen switches its buttons one by one.
        var footer = dialog.Footer;
        btn_LevelupReward = footer
            .Button(
                "btn_LevelupReward",
                "PLAYER_CARD_RANK_REWARDS",
                btn_RankupRewardView,
                Tone.Quiet,
                icon: "icon_trophy"
            )
            .Entity;
        btn_Ban_ = footer.Button("btn_Ban", "PLAYER_CARD_BAN", btn_Ban, Tone.Quiet, icon: "icon_close");
        btn_ClanInvite_ = footer.Button("btn_ClanInvite", "PLAYER_CARD_CLAN_INVITE", btn_ClanInvite, icon: "icon_mail");
        btn_friend = footer.Button(
            "btn_friend",
            "PLAYER_CARD_FRIEND_ADD",
            btn_FriendAdd,
            Tone.Primary,
            icon: "icon_plus"
        );
    }

    /// <summary>The third figure is the rank's name, which the card shows under the player's name instead.</summary>
    private static Label Figure(Layout figures, string key, int index)
    {
        var cell = figures.Column(2).Named($"figure_{index}").Plated(Palette.Raised).Pad(Space.S).Grow();
        cell.Caption(key).Muted();
        // The label must stay a direct child of the cell, because set_Screen hides the clan figure
        // through the label's parent.
        var value = cell.Value(TextStyle.Heading).Named("value");
        // The hidden cell still returns its label, so the later figures keep their indices.
        if (index == 2)
            cell.Hidden();
        return value;
    }
}
