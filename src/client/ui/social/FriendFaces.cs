namespace Zarn.Client.Ui.Social;

/// <summary>
/// What every friend row shows on its own tile: rank, name, presence and clan. A row adds its own parts after the
/// name, before the clan and at the end of the line.
/// </summary>
public sealed class FriendFaces
{
    /// <param name="afterName">Adds what follows the name.</param>
    /// <param name="beforeClan">Adds what stands between the presence and the clan.</param>
    public FriendFaces(
        Layout ui,
        float height,
        Action tapped,
        Action<Layout>? afterName = null,
        Action<Layout>? beforeClan = null
    )
    {
        Row = ui.Tile("row", tapped).Height(height);
        Line = Row.AsRow(Space.M).Pad(Space.S, 0, Space.M, 0).Inside();
        Mark = Line.Piece<Mark>().Named("U_Icon_Grade").Size(40);

        var texts = Line.Column(2).Grow();
        var names = texts.Row(Space.S);
        Name = names.Heading().Named("txt_nickname").Verbatim();
        afterName?.Invoke(names);
        var facts = texts.Row(Space.S);
        var offline = facts.Group("status_dim");
        Offline = offline.Caption().Named("txt_status").Muted();
        Status =
        [
            offline,
            facts.Tag("FRIEND_STATE_LOBBY", Palette.Good).Named("status_lobby").Entity,
            facts.Tag("FRIEND_STATE_ROOM", Palette.Action).Named("status_room").Entity,
            facts.Tag("FRIEND_STATE_GAME", Palette.Red).Named("status_game").Entity,
            facts.Tag("FRIEND_STATE_CLAN_PARTY", Palette.Blue).Named("status_clanParty").Entity,
        ];
        beforeClan?.Invoke(facts);
        ClanNone = facts.Caption("FRIEND_NO_CLAN").Named("clan_none").Muted().Entity;
        var clan = facts.Row(Space.XS).Named("clan_full");
        ClanFull = clan.Entity;
        ClanMark = clan.Piece<MarkClan>().Named("U_Icon_Clanmark").Size(20);
        ClanName = clan.Caption().Named("txt_clanname").Verbatim();
    }

    /// <summary>The row's own button: a tap on the row.</summary>
    public Button Row { get; }

    /// <summary>The row's line, for what follows the texts.</summary>
    public Layout Line { get; }

    public Mark Mark { get; }
    public Label Name { get; }

    /// <summary>The offline line, inside the offline marker.</summary>
    public Label Offline { get; }

    /// <summary>The presence markers, by <see cref="UserState"/>: offline, lobby, room, match, clan party.</summary>
    public Entity[] Status { get; }

    public Entity ClanNone { get; }
    public Entity ClanFull { get; }
    public MarkClan ClanMark { get; }
    public Label ClanName { get; }

    /// <summary>Shows the marker of that presence alone, or none.</summary>
    public void ShowPresence(UserState? state)
    {
        foreach (var marker in Status)
            marker.SetActive(false);
        var index = (int)(state ?? (UserState)(-1));
        if (index >= 0 && index < Status.Length)
            Status[index].SetActive(true);
    }

    /// <summary>The clan's name and emblem, or the line that there is none.</summary>
    public void ShowClan(M_CLAN? clan)
    {
        var hasClan = clan is { ID: not 0 };
        ClanNone.SetActive(!hasClan);
        ClanFull.SetActive(hasClan);
        if (!hasClan)
            return;
        ClanName.Text = clan!.NAME;
        ClanMark.set_Clan(clan);
    }
}
