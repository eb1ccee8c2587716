namespace Zarn.Server.Lobby;

// The search for an opposing party, which ends in a battle room for both, a cancel, or the server's time limit.
internal partial class LobbyServer
{
    private const int CancelledByMember = 100;
    private const int SearchFailed = 101;

    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(1);

    private readonly TimeSpan searchLimit = TimeSpan.FromSeconds(options.ClanSearchSeconds);
    private readonly HashSet<ClanParty> searching = [];
    private ITimer? sweep;

    private void StartSearch(LobbyUser user, ClanParty? party)
    {
        if (party == null)
            user.Send(new ErrorNotify { ErrorKey = "SERVER_NO_CLAN_PARTY" });
        else if (!IsMasterAtRest(user, party))
            return;
        else if (!party.IsReadyToStart)
            user.Send(new ErrorNotify { ErrorKey = "SERVER_CLAN_PARTY_NOT_READY" });
        else if (HasLeftTheClan(party))
            user.Send(new ErrorNotify { ErrorKey = "SERVER_CLAN_PARTY_OTHER_CLAN" });
        else
        {
            party.State = ClanPartyState.Matching;
            party.SearchStarted = Time.GetUtcNow();
            party.SendToAll(new StartClanPartyMatchNotify());
            LimitSearch(party);
            Pair(party);
        }
    }

    /// <summary>A cancel that comes too late for the search still closes the asker's search screen.</summary>
    private void CancelSearch(LobbyUser user, ClanParty? party)
    {
        if (party?.State == ClanPartyState.Matching)
            EndSearch(party, CancelledByMember, user.UserId);
        else
            user.Send(new CancelClanPartyMatchNotify { Result = CancelledByMember, CancelMemberGuid = user.UserId });
    }

    private void EndSearch(ClanParty party, int result, int cancelledBy = 0)
    {
        party.State = ClanPartyState.StandBy;
        StopLimit(party);
        party.SendToAll(new CancelClanPartyMatchNotify { Result = result, CancelMemberGuid = cancelledBy });
    }

    /// <summary>Looks at the searches every second, on the server's clock, while any party searches.</summary>
    private void LimitSearch(ClanParty party)
    {
        searching.Add(party);
        sweep ??= Time.CreateTimer(
            _ =>
            {
                lock (rooms.Gate)
                    EndLongSearches();
            },
            state: null,
            SweepPeriod,
            SweepPeriod
        );
    }

    private void StopLimit(ClanParty party)
    {
        searching.Remove(party);
        if (searching.Count > 0 || sweep == null)
            return;
        sweep.Dispose();
        sweep = null;
    }

    private void EndLongSearches()
    {
        var now = Time.GetUtcNow();
        foreach (var party in searching.Where(party => now - party.SearchStarted >= searchLimit).ToList())
            EndSearch(party, SearchFailed);
    }

    /// <summary>
    /// Whether a member has left the party's clan, or been put out of it, since joining the party: a clan match is for the
    /// clan's own members, so such a party neither starts a search nor is met by one until that member is gone.
    /// </summary>
    private bool HasLeftTheClan(ClanParty party) =>
        party.Members.Any(member => ClanOf(member.User) != party.Index.ClanId);

    /// <summary>Sends the party and the longest-waiting party of another clan into one room, on opposite sides.</summary>
    private void Pair(ClanParty party)
    {
        var opponent = parties
            .Values.Where(other =>
                other.State == ClanPartyState.Matching
                && other.Index.ClanId != party.Index.ClanId
                && other.MatchRoomType == party.MatchRoomType
                && !HasLeftTheClan(other)
            )
            .OrderBy(other => other.SearchStarted)
            .FirstOrDefault();
        if (opponent == null)
            return;

        var sides = new[] { opponent, party };
        var tickets = matchmaker.OpenClanMatch(
            party.MatchRoomType,
            [
                .. sides.Select(side =>
                    (
                        side.Index.ClanId,
                        side.Members.Select(member => Profile.Read(database, member.User.UserId, options.WebNow))
                    )
                ),
            ]
        );
        if (tickets == null)
        {
            Array.ForEach(sides, side => EndSearch(side, SearchFailed));
            return;
        }
        foreach (var side in sides)
        {
            side.State = ClanPartyState.Playing;
            StopLimit(side);
            var target = side == party ? opponent.Index : party.Index;
            foreach (var member in side.Members)
                member.User.Send(
                    new CompleteClanPartyMatchNotify
                    {
                        Result = (int)JoinResult.Granted,
                        Token = tickets[member.User.UserId],
                        BattleServerIp = member.User.Connection is { } connection
                            ? HandedAddress.Of(connection.LocalEndPoint.Address)
                            : null,
                        BattleServerPort = battlePort,
                        TargetClanPartyIndex = target,
                    }
                );
        }
    }
}
