/*
 * Founds, alters and dissolves clans, sets their members' grades and takes players' applications.
 * ClanArea.MapTo calls MapManagement, which binds the requests to the handlers here. A handler
 * brings the clan week up to date through Roll, Managed or Open, checks the caller's standing and
 * the order, and takes the price before it stores what was bought. Refusals are thrown, so the
 * steps after a failed check or payment do not run. When a player's clan changes, membership is
 * told only after the store holds the change.
 */
using System.Globalization;

namespace Zarn.Server.Web.Areas;

internal sealed partial class ClanArea
{
    /// <summary>What clan_notice sets: the introduction that cards show, or the notice above the board.</summary>
    private const int Introduction = 0,
        BoardNotice = 1;

    /// <summary>
    /// Handlers that take money reply with call.Money(), read after the payment; those that cost
    /// nothing reply with a bare Done.
    /// </summary>
    private void MapManagement(WebApi api)
    {
        api.Map<FoundClan, ClanFounded>(Make);
        api.Map<RenameClan, Balance>(Rename);
        api.Map<ChangeClanMark, Balance>(Remark);
        api.Map<ChangeClanFlag, Balance>(ChangeFlag);
        api.Map<ExpandClan, ClanExpanded>(AddPlace);
        api.Map<SetClanNotice, Done>(SetNotice);
        api.Map<ChangeClanGrade, Done>(ChangeGrade);
        api.Map<LeaveClan, Done>(Leave);
        api.Map<DissolveClan, Done>(Dissolve);
        api.Map<JoinClan, Balance>(Apply);
    }

    /// <summary>
    /// Founds a clan with the caller as master. There is no clan to check through Managed yet, so
    /// the week is rolled directly. Name and flag are checked before Pay, so a bad order costs
    /// nothing.
    /// </summary>
    private ClanFounded Make(ApiCall call, FoundClan order)
    {
        Roll(call);
        if (call.Store.Clans.Of(call.AccountId) is not null)
            throw ClanRefusals.AlreadyInClan();
        var name = CheckName(call, order.NAME);
        CheckFlag(order.NATION);
        Pay(call, Rules.Create);
        var now = call.Now.ToUnixTimeSeconds();
        var id = call.Store.Clans.Create(name, "1/1/1/1", "", order.NATION, Rules.StartingSize, now);
        var week = ClanWeek.Start(call.Now, tables.ClanRewardTime);
        // The Roll at the top ran before this clan existed, so the week is rolled again with the
        // clan stored, before its first member joins and starts the week.
        call.Store.Clans.RollWeek(week, week - ClanWeek.Length);
        call.Store.Clans.Join(id, call.AccountId, Clans.Master, now);
        call.Store.Clans.StartWeek(call.AccountId, week);
        // The founder now has a clan, so invitations and applications to other clans are dropped;
        // otherwise one could still be taken up.
        call.Store.Friends.DropClanInvitations(call.AccountId);
        call.Store.ClanBoards.ForgetApplications(call.AccountId);
        call.Store.ClanBoards.Record(id, TimeText(call), "CLAN_LOG_FOUNDED", call.Account.Name);
        membership.TellClanChanged(call, call.AccountId, id);
        // The clan is read back from the store, so the card shows it as saved rather than as
        // ordered.
        return new(Describe(call, call.Store.Clans.Get(id)!, Clans.Master), call.Money());
    }

    /// <summary>
    /// Passes the clan's own id to CheckName so that its present name does not count as taken. An
    /// unchanged name then reaches the comparison below and gets its own refusal, before any
    /// payment.
    /// </summary>
    private Balance Rename(ApiCall call, RenameClan order)
    {
        var clan = Managed(call, order.ID, Clans.Master);
        var name = CheckName(call, order.NAME, clan.Id);
        if (name == clan.Name)
            throw ClanRefusals.SameName();
        Pay(call, Rules.Rename);
        call.Store.Clans.Rename(clan.Id, name);
        call.Store.ClanBoards.Record(clan.Id, TimeText(call), "CLAN_LOG_RENAMED", name);
        return new(call.Money());
    }

    /// <summary>Each layer must be a design of the tables; an earned design only once the clan has earned it.</summary>
    private Balance Remark(ApiCall call, ChangeClanMark order)
    {
        var clan = Managed(call, order.ID, Clans.Master);
        if (order.MARK.Length != MarkLayers.Length)
            throw Refusal.BadRequest();
        // Read once for all the layers. The place of a number in MARK is its part, 0 to 3 in the
        // order of MarkLayers, and a locked design counts as earned only when both part and design
        // match.
        var earned = call.Store.ClanBoards.UniqueMarks(clan.Id);
        for (var part = 0; part < MarkLayers.Length; part++)
        {
            var design = order.MARK[part];
            var row =
                tables.ClanMarks.FirstOrDefault(mark => mark.Part == part && mark.Index == design)
                ?? throw ClanRefusals.NoSuchDesign();
            if (row.IsLocked && !earned.Any(mark => mark.Part == part && mark.Design == design))
                throw ClanRefusals.DesignLocked();
        }
        // Joined in the stored form, as in the founding mark 1/1/1/1, so that plain text
        // comparison finds an unchanged mark before it is paid for.
        var mark = string.Join('/', order.MARK);
        if (mark == clan.Mark)
            throw ClanRefusals.SameMark();
        Pay(call, Rules.Mark);
        call.Store.Clans.SetMark(clan.Id, mark);
        call.Store.ClanBoards.Record(clan.Id, TimeText(call), "CLAN_LOG_MARK", call.Account.Name);
        return new(call.Money());
    }

    private Balance ChangeFlag(ApiCall call, ChangeClanFlag order)
    {
        var clan = Managed(call, order.ID, Clans.Master);
        CheckFlag(order.NATION);
        if (order.NATION == clan.Nation)
            throw ClanRefusals.SameFlag();
        Pay(call, Rules.Flag);
        call.Store.Clans.SetNation(clan.Id, order.NATION);
        call.Store.ClanBoards.Record(clan.Id, TimeText(call), "CLAN_LOG_FLAG", call.Account.Name);
        return new(call.Money());
    }

    /// <summary>Any member may buy the clan its next place, at the price of the expansion row of that size.</summary>
    private ClanExpanded AddPlace(ApiCall call, ExpandClan request)
    {
        var clan = Managed(call, request.ID, Clans.Member);
        // Places are sold one at a time: a clan with room for 20 needs the row whose MaxMember is
        // 21. When no row has that size, the clan can grow no further.
        var step =
            tables.ClanExpansions.FirstOrDefault(row => row.MaxMember == clan.MaxMember + 1)
            ?? throw ClanRefusals.LargestAlready();
        PayMoney(call, step.Price);
        call.Store.Clans.SetMaxMember(clan.Id, step.MaxMember);
        call.Store.ClanBoards.Record(
            clan.Id,
            TimeText(call),
            "CLAN_LOG_PLACE",
            call.Account.Name,
            step.MaxMember.ToString(CultureInfo.InvariantCulture)
        );
        return new(new(step.MaxMember), call.Money());
    }

    /// <summary>
    /// The text is checked before TYPE is looked at, and an empty text is refused, so neither the
    /// introduction nor the notice can be blanked here.
    /// </summary>
    private Done SetNotice(ApiCall call, SetClanNotice order)
    {
        var clan = Managed(call, order.ID, Clans.Staff);
        var text = CheckText(order.TEXT);
        switch (order.TYPE)
        {
            case Introduction:
                call.Store.Clans.SetIntro(clan.Id, text);
                break;
            case BoardNotice:
                call.Store.Clans.SetNotice(clan.Id, text);
                break;
            default:
                throw Refusal.BadRequest();
        }
        return new();
    }

    /// <summary>
    /// The master gives another member any grade, handing the mastership over with MASTER, and expels anybody else
    /// with 0; staff may only expel members of the lowest grade.
    /// </summary>
    private Done ChangeGrade(ApiCall call, ChangeClanGrade order)
    {
        if (order.TYPE is < 0 or > Clans.Master)
            throw Refusal.BadRequest();
        var own = call.Store.Clans.Of(call.AccountId) ?? throw ClanRefusals.NotMember();
        // The order names no clan, so the caller's own is looked up first. Managed is called for
        // its check that the caller is at least staff; its result is not needed.
        Managed(call, own.Id, Clans.Staff);
        if (order.GUID == call.AccountId)
            throw ClanRefusals.NotOnYourself();
        var target = call.Store.Clans.Of(order.GUID);
        if (target is null || target.Id != own.Id)
            throw ClanRefusals.NotInYourClan();
        // Staff pass only with TYPE 0 against a member of the lowest grade; staff ordering any
        // other grade are refused. Past the expulsion branch below, the caller is therefore the
        // master.
        var mayChange = own.Grade == Clans.Master || (order.TYPE == 0 && target.Grade == Clans.Member);
        if (!mayChange)
            throw ClanRefusals.GradeTooLow();
        // An unchanged grade succeeds without a log line.
        if (order.TYPE == target.Grade)
            return new();

        var time = TimeText(call);
        var name = call.Store.Accounts.Get(order.GUID).Name;
        if (order.TYPE == 0)
        {
            call.Store.Clans.Leave(order.GUID, call.Now.ToUnixTimeSeconds());
            call.Store.ClanBoards.Record(own.Id, time, "CLAN_LOG_EXPELLED", name, call.Account.Name);
            // Clan 0 tells the session that the player has no clan now.
            membership.TellClanChanged(call, order.GUID, 0);
            return new();
        }
        if (order.TYPE == Clans.Master)
        {
            // The old master drops to the lowest grade, not to staff, before the shared SetGrade
            // below raises the new one, so the clan does not have two masters in between.
            call.Store.Clans.SetGrade(call.AccountId, Clans.Member);
            call.Store.ClanBoards.Record(own.Id, time, "CLAN_LOG_MASTER", name);
        }
        else
            call.Store.ClanBoards.Record(
                own.Id,
                time,
                order.TYPE == Clans.Staff ? "CLAN_LOG_STAFF" : "CLAN_LOG_MEMBER",
                name
            );
        call.Store.Clans.SetGrade(order.GUID, order.TYPE);
        return new();
    }

    /// <summary>The master cannot leave: a master hands the clan over first, or dissolves it once alone.</summary>
    private Done Leave(ApiCall call, LeaveClan request)
    {
        var clan = Managed(call, request.ID, Clans.Member);
        if (clan.Grade == Clans.Master)
            throw ClanRefusals.MasterCannotLeave();
        call.Store.Clans.Leave(call.AccountId, call.Now.ToUnixTimeSeconds());
        call.Store.ClanBoards.Record(clan.Id, TimeText(call), "CLAN_LOG_LEFT", call.Account.Name);
        membership.TellClanChanged(call, call.AccountId, 0);
        return new();
    }

    private Done Dissolve(ApiCall call, DissolveClan request)
    {
        var clan = Managed(call, request.ID, Clans.Master);
        // The count includes the master, so 1 means alone.
        if (call.Store.Clans.MemberCount(clan.Id) > 1)
            throw ClanRefusals.MembersLeft();
        // The master's membership is ended before the clan itself is removed, and with the time,
        // as in Leave.
        call.Store.Clans.Leave(call.AccountId, call.Now.ToUnixTimeSeconds());
        call.Store.Clans.Dissolve(clan.Id);
        membership.TellClanChanged(call, call.AccountId, 0);
        return new();
    }

    /// <summary>
    /// An application costs the one join price, whichever screen sends it. It waits for the master or staff, who are
    /// told by mail; a player who left a clan waits out the rules' time before applying anywhere.
    /// </summary>
    private Balance Apply(ApiCall call, JoinClan request)
    {
        // Open rather than Managed, because the applicant is not a member.
        var clan = Open(call, request.ID);
        if (call.Store.Clans.Of(call.AccountId) is not null)
            throw ClanRefusals.AlreadyInClan();
        if (call.Store.Clans.MemberCount(clan.Id) >= clan.MaxMember)
            throw ClanRefusals.ClanFull();
        var left = call.Store.Clans.LeftAt(call.AccountId);
        // Seconds still to wait. Having left at 1000 with a wait of 3600, a player applying at
        // 2000 has 1000 + 3600 - 2000 = 2600 left; at 4600 the result is 0 and the application
        // passes. A left of 0 skips the wait.
        var wait = left + Rules.RejoinWaitSeconds - call.Now.ToUnixTimeSeconds();
        if (left > 0 && wait > 0)
            throw ClanRefusals.WaitBeforeJoining(wait);
        if (call.Store.ClanBoards.HasApplied(clan.Id, call.AccountId))
        {
            if (call.Store.ClanBoards.IsAnswerable(clan.Id, call.AccountId, call.Now))
                throw ClanRefusals.AlreadyApplied();
            // Nobody can take the last one up any more, so this one replaces it.
            call.Store.ClanBoards.Refuse(clan.Id, call.AccountId);
        }
        // The price is taken for applying, not for being accepted, so replacing a lapsed
        // application is paid for again.
        Pay(call, Rules.Join);
        call.Store.ClanBoards.Apply(clan.Id, call.AccountId, call.Now.ToUnixTimeSeconds());
        membership.TellStaff(call, clan.Id, call.AccountId);
        return new(call.Money());
    }

    /// <summary>Without what cannot be seen, as chat lines are, and told apart from the others' as player names are.</summary>
    private string CheckName(ApiCall call, string given, int own = 0)
    {
        // Tested on the raw text, since cleaning could drop the very characters looked for. Trim
        // comes first, so a line break at either end is forgiven, while one inside the name
        // refuses it.
        if (given.Trim().Any(char.IsControl))
            throw ClanRefusals.NameLength();
        var name = ChatText.Clean(given);
        // The length, 2 to 10, is that of the cleaned name, which is also what is returned and
        // stored.
        if (name.Length is < NameShortest or > NameLongest)
            throw ClanRefusals.NameLength();
        if (tables.BannedWords.IsIn(name))
            throw Refusal.NameBanned();
        // A look-alike of another clan's name would pass for that clan on every list and card.
        if (call.Store.Clans.All().Any(held => held.Id != own && ChatText.PassesFor(name, held.Name)))
            throw ClanRefusals.NameTaken();
        return name;
    }

    private void CheckFlag(int nation)
    {
        if (!tables.Flags.Any(flag => flag.Id == nation))
            throw ClanRefusals.NoSuchFlag();
    }

    /// <summary>Without what cannot be seen and with banned words masked, as chat lines are.</summary>
    private string CheckText(string given)
    {
        // The limit of 1 to 60 applies to the cleaned text before masking. Unlike in a name,
        // banned words do not refuse the text. The board's Write uses this check too.
        var text = ChatText.Clean(given);
        if (text.Length is 0 or > TextLongest || given.Trim().Any(char.IsControl))
            throw ClanRefusals.TextLength();
        return tables.BannedWords.Mask(text);
    }

    /// <summary>
    /// Turns a rule's price, one value in one currency, into gold and cash: a cash price of 50
    /// becomes Money(0, 50).
    /// </summary>
    private static void Pay(ApiCall call, Price price) =>
        PayMoney(call, price.IsCash ? new Money(0, price.Value) : new Money(price.Value, 0));

    /// <summary>
    /// Takes a positive price and negates it for ChangeMoney. When that returns false, the refusal
    /// carries the price and the account's balance. Callers must call this before storing what is
    /// bought, since the throw is what stops them.
    /// </summary>
    private static void PayMoney(ApiCall call, Money price)
    {
        if (!call.Store.Accounts.ChangeMoney(call.AccountId, new Money(-price.Gold, -price.Cash)))
        {
            var account = call.Account;
            throw Refusal.ShortOf(price, new Money(account.Gold, account.Cash));
        }
    }
}
