namespace Zarn.Guests;

// Clan matches. A guest joins a person's party when invited and readies; when a party of another clan searches, the
// guests of a clan that sees it gather into a party of their own and search too, so that the two are paired.
public sealed partial class Guest
{
    /// <summary>How long guests wait for one another before their party searches with those who came.</summary>
    private const float GatherSeconds = 6;

    private bool wantsClanMatch;
    private bool hasSearched;
    private float gatheredSince = -1;

    private static M_CLAN_PARTY Party => DataManager.instance.clanParty;

    /// <summary>A person's party in the list, of another clan than ours, is looking for opponents.</summary>
    private bool SeesRivalSearch(IEnumerable<U_PartyList_Item> rows)
    {
        var clan = DataManager.instance.player.CLAN.ID;
        return clan > 0
            && rows.Any(row =>
                row.Party is { ClanPartyState: ClanPartyState.Matching, ClanPartyIndex: { } index }
                && index.ClanId != clan
                && HasPerson(row.Party)
            );
    }

    /// <summary>In the party screen: ready up, or lead a party of guests into its search, or leave one that is done.</summary>
    private void InParty()
    {
        wantsClanMatch = false;
        var members = Members().ToList();
        var isGuestsOnly = !HasPerson(Party.CLANPARTYINFO);
        if ((isGuestsOnly && hasSearched) || members.Count < 2 && hasSearched || (Party.IsMaster() && !isGuestsOnly))
        {
            // A person leads a party; one made of guests alone has had its match, or has nobody left to play with.
            (hasSearched, gatheredSince) = (false, -1);
            controls.Click("U_Top/exit");
            Pause(RefreshSeconds);
            return;
        }

        var own = Party.GetSlotPlayerByGuid(DataManager.instance.player.ID)?.MemberInfo;
        if (!Party.IsMaster())
        {
            if (own?.MemberState == ClanPartyMemberState.StandBy)
                controls.Click("U_Matching/btn_ready");
            Pause(1);
            return;
        }

        if (gatheredSince < 0)
            gatheredSince = Clock.UnscaledTime;
        if (members.Count < 2 && Clock.UnscaledTime - gatheredSince > 3 * GatherSeconds)
        {
            // Nobody came.
            gatheredSince = -1;
            controls.Click("U_Top/exit");
            return;
        }
        var othersReady =
            members.Count > 1
            && members.All(member =>
                member.UserInfo?.Guid == own?.UserInfo?.Guid || member.MemberState == ClanPartyMemberState.Ready
            );
        if (
            othersReady
            && (members.Count == UIDefine.GetClanMemberMax || Clock.UnscaledTime - gatheredSince > GatherSeconds)
        )
            controls.Click("U_Matching/btn_start");
        Pause(1);
    }

    private static IEnumerable<ClanPartyMemberInfo> Members() =>
        SlotsOf(Party.CLANPARTYINFO).Select(slot => slot?.MemberInfo).OfType<ClanPartyMemberInfo>();

    private static IEnumerable<ClanPartySlotInfo?> SlotsOf(ClanPartyInfo? party) =>
        party?.ClanPartySlotInfos?.Values ?? Enumerable.Empty<ClanPartySlotInfo?>();

    private static bool HasPerson(ClanPartyInfo? party) =>
        SlotsOf(party)
            .Select(slot => slot?.MemberInfo?.UserInfo?.CodeName)
            .Any(name => name is not null && !name.StartsWith(NamePrefix, StringComparison.Ordinal));
}
