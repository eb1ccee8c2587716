using Zarn.Server.Lobby;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// How players come into a clan, whether through the clan screens or an answered letter: the same checks of
/// places, the same log line, and the same notice to the player's lobby once it is stored.
/// </summary>
internal sealed class ClanMembership(DesignTables tables, Presence presence)
{
    /// <summary>Writes to the master and every staff member that a player asks to join.</summary>
    public void TellStaff(ApiCall call, int clan, int applicant)
    {
        var name = call.Store.Accounts.Get(applicant).Name;
        foreach (var member in call.Store.Clans.Roster(clan).Where(member => member.Grade >= Clans.Staff))
            call.Store.Mailbox.SendJoinRequest(member.Account, clan, applicant, name, call.Now);
    }

    /// <summary>
    /// The caller, master or staff, lets an applicant in. An applicant who joined another clan meanwhile, or a clan
    /// with no free place, is refused.
    /// </summary>
    /// <param name="appliedTo">The clan that a letter's request was made to, which must still be the caller's.</param>
    public void Admit(ApiCall call, int applicant, int? appliedTo = null)
    {
        var own = call.Store.Clans.Of(call.AccountId) ?? throw Refusal.NoClan();
        if (appliedTo is { } clan && (clan != own.Id || !call.Store.ClanBoards.HasApplied(clan, applicant)))
            throw Refusal.LetterVoid();
        if (own.Grade < Clans.Staff)
            throw ClanRefusals.StaffOnly();
        if (!call.Store.Friends.IsAccount(applicant))
            throw Refusal.NoSuchPlayer();
        if (call.Store.Clans.Of(applicant) is not null)
        {
            call.Store.ClanBoards.Refuse(own.Id, applicant);
            throw ClanRefusals.ApplicantInClan();
        }
        Join(call, own, applicant);
        // The other staff's letters about this applicant have been answered now.
        foreach (var member in call.Store.Clans.Roster(own.Id).Where(member => member.Grade >= Clans.Staff))
            call.Store.Mailbox.Withdraw(member.Account, LetterKind.ClanJoin, applicant);
    }

    /// <summary>
    /// The caller takes up an invitation to the clan, which holds only while its sender may still invite for it.
    /// </summary>
    public void AcceptInvitation(ApiCall call, int clan, int inviter)
    {
        if (call.Store.Clans.Of(call.AccountId) is not null)
            throw Refusal.AlreadyInClan();
        var joined = call.Store.Clans.Get(clan) ?? throw Refusal.NoSuchClan();
        if (call.Store.Clans.Of(inviter) is not { } sent || sent.Id != clan || sent.Grade < Clans.Staff)
            throw Refusal.LetterVoid();
        Join(call, joined, call.AccountId);
    }

    private void Join(ApiCall call, Clan clan, int account)
    {
        if (call.Store.Clans.MemberCount(clan.Id) >= clan.MaxMember)
            throw ClanRefusals.ClanFull();
        var week = ClanWeek.Start(call.Now, tables.ClanRewardTime);
        call.Store.Clans.RollWeek(week, week - ClanWeek.Length);
        call.Store.Clans.Join(clan.Id, account, Clans.Member, call.Now.ToUnixTimeSeconds());
        call.Store.Clans.StartWeek(account, week);
        call.Store.ClanBoards.ForgetApplications(account);
        call.Store.Friends.DropClanInvitations(account);
        call.Store.ClanBoards.Record(
            clan.Id,
            ClanArea.TimeText(call),
            "CLAN_LOG_JOINED",
            call.Store.Accounts.Get(account).Name
        );
        TellClanChanged(call, account, clan.Id);
    }

    /// <summary>Tells a player's lobby session, once the change is stored, which clan the player is in now.</summary>
    public void TellClanChanged(ApiCall call, int account, int clan) =>
        call.Committed.Add(() => presence.Tell(account, new ClanIdModificationNotify { ClanId = clan }));
}
