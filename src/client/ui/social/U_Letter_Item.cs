namespace Zarn.Client.Ui.Social;

/// <summary>
/// One letter of the mailbox: who sent it, how long it stays and what it says. A row answers its letter to the
/// server once; when the answer succeeds the letter leaves the mailbox and the row goes.
/// </summary>
public abstract class U_Letter_Item : Piece
{
    public const float RowHeight = 76;

    /// <summary>The answer sent as RES.</summary>
    public enum SELECT
    {
        NOK = 0,
        OK = 1,
    }

    protected Label txt_sender = null!;
    protected Label txt_validate = null!;
    protected Label txt_desc = null!;
    protected Button btn_ok = null!;
    protected Label? txt_ok;
    protected Label txt_num = null!;

    public M_LETTER letter { get; private set; } = new();

    /// <summary>The tab that the row stands in.</summary>
    public abstract U_Letter.TAB_LETTER Tab { get; }

    protected static U_Letter Mailbox => U_Letter.instance;

    public virtual U_Letter_Item Set(M_LETTER letter)
    {
        this.letter = letter;
        Entity.Name = $"letter_{letter.ID}";
        txt_sender.Text = letter.SENDER;
        txt_validate.Text = Localization.Format("LETTER_REMAIN", letter.GetRemainTime());
        txt_desc.Text = "";
        if (letter.CONTEXT is not { } context)
            return this;
        if (!context.K.Contains("#RANKUP_NOTYFI_", StringComparison.Ordinal))
        {
            txt_desc.Text = context.ToString();
            return this;
        }
        var level = context.P.Length > 0 && int.TryParse(context.P[0], out var parsed) ? parsed : 0;
        if (TableManager.instance.scores.Find(row => row.LEVEL == level) is { } score)
            txt_desc.Text = Localization.Format(context.K, score.GetName());
        return this;
    }

    /// <summary>The receive-all step and the row's own buttons end here; each class answers in its own way.</summary>
    public virtual void Remove(bool isAll) { }

    /// <summary>Answers the letter. On success the letter leaves the mailbox and the row is destroyed at once.</summary>
    public void Remove(SELECT res, Action<M_ERROR?, LetterAnswered?> callback) =>
        HttpManager.WWW_LetterRead(
            letter.ID,
            (int)res,
            (error, reply) =>
            {
                if (error == null)
                {
                    DataManager.instance.RemoveLetter(letter);
                    Entity.DestroyNow();
                }
                callback(error, reply);
            }
        );

    public bool IsAttachMoney() =>
        letter.IsAttach() && letter.ATTACH!.TYPE is TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.EXP;

    public bool IsBox() => letter.IsAttach() && letter.ATTACH!.TYPE == TYPE_REWARD.BOX;

    /// <summary>Whether a receive-all of its tab answers this row. Boxes wait for the player.</summary>
    public bool IsReceivedByAll => !IsBox();

    /// <summary>Applies a received attachment to the own player and says what came, also for each of a receive-all.</summary>
    public bool SetAttachRecive(LetterAnswered? reply)
    {
        if (reply is not { M_REWARD: { } given })
            return false;
        var reward = M_REWARD.Of(given);
        var player = DataManager.instance.player;
        switch (letter.ATTACH?.TYPE)
        {
            case TYPE_REWARD.GOLD or TYPE_REWARD.CASH or TYPE_REWARD.HEART:
                StandardToast(reward);
                break;
            case TYPE_REWARD.EXP:
                player.RECORD.EXP += reward.ITEM.ElementAtOrDefault(0);
                StandardToast(reward);
                break;
            case TYPE_REWARD.WEAPON:
                U_Letter.IS_ITEM = true;
                if (reward.GetItem() is M_WEAPON weapon)
                {
                    if (weapon.GetDATA() != null)
                        U_Message.instance.View(Localization.Format("MAIL_GET_EQUIPMENT", reward.ToString()));
                    // A reply that brings the whole inventory holds the weapon already.
                    if (reply.M_INVEN == null)
                        player.INVEN.AddWeapon(weapon);
                }
                break;
            case TYPE_REWARD.GRENADE:
                ExtendGrenade(player.INVEN, reward.ITEM.ElementAtOrDefault(0));
                StandardToast(reward);
                break;
            case TYPE_REWARD.CHARACTER:
                U_Letter.IS_ITEM = true;
                U_Message.instance.View(Localization.Format("GET", reward.ToString()));
                break;
            case TYPE_REWARD.RBOX or TYPE_REWARD.MBOX:
                U_Box_Result.instance.View([reward], true, 0, "");
                break;
        }
        return false;
    }

    /// <summary>Grenade time runs on from its end while it lasts, and from now once it has run out.</summary>
    public static void ExtendGrenade(M_INVEN inventory, int seconds)
    {
        var time = TimeManager.instance;
        var until = NumberText.Read(inventory.GRENADE);
        inventory.GRENADE = NumberText.Of(
            time.getTimeRemain(until) > TimeSpan.Zero ? until + seconds : time.getUnixTime() + seconds + 1
        );
    }

    /// <summary>The name of the reward's kind, then what it brought.</summary>
    private static void StandardToast(M_REWARD reward) =>
        U_Message.instance.View(
            $"{Localization.Get(reward.TYPE.ToString())} {Localization.Format("GET", reward.ToString())}"
        );

    /// <summary>The row's frame: an icon, the sender, the text and the time left, then the class's own buttons.</summary>
    protected Layout BuildFrame(Layout ui, out Layout icon, out Layout actions)
    {
        var row = ui.ListRow("row").Height(RowHeight).AsRow(Space.M).Pad(Space.S, Space.XS, Space.M, Space.XS);
        icon = row.Group("icon").Size(56).Plated(Palette.Raised);
        var texts = row.Column(2).Grow();
        var head = texts.Row(Space.S);
        txt_sender = head.Heading().Named("txt_sender").Verbatim();
        txt_validate = head.Caption().Named("txt_validate").Muted();
        txt_desc = texts.Caption().Named("txt_desc").Verbatim();
        txt_desc.Fit = TextFit.Shrink;
        actions = row.Row(Space.S).Named("actions");
        return row;
    }
}
