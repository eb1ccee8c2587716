/*
 * Rows for letters with a reward, one class for general rewards and one for characters. Set fills
 * the row from the attachment, and a press or a receive-all step ends in Remove, which checks the
 * inventory, answers the letter and applies the reward from the reply. Receive-all is a chain
 * through the mailbox: each successful reply asks for the next letter, and a full inventory or an
 * error ends it.
 */
namespace Zarn.Client.Ui.Social;

/// <summary>A letter that carries money, experience, a box, a weapon, grenade time or hearts.</summary>
public class U_Letter_Attach_Item : U_Letter_Item
{
    protected Sprite img_ok = null!;

    public override U_Letter.TAB_LETTER Tab => U_Letter.TAB_LETTER.ATTACH;

    public override U_Letter_Item Set(M_LETTER letter)
    {
        base.Set(letter);
        // Needs a letter with an attachment; SetLetter makes these rows only when IsAttach holds.
        IconAttachType(letter.ATTACH!);
        return this;
    }

    public virtual void IconAttachType(M_REWARD reward)
    {
        // Both texts are cleared first because only one is filled below: gold goes to txt_num, a
        // weapon's name to txt_ok.
        txt_num.Text = "";
        txt_ok?.Text = "";
        var (sprite, isAmount, text) = reward.TYPE switch
        {
            TYPE_REWARD.GOLD => ("icon_common_gold_01", true, reward.ToString()),
            TYPE_REWARD.CASH => ("icon_common_cash_01", true, reward.ToString()),
            TYPE_REWARD.EXP => ("icon_common_exp_01", true, reward.ToString()),
            TYPE_REWARD.BOX => ("icon_common_box_01", false, reward.ToString()),
            TYPE_REWARD.WEAPON => ("icon_common_weapon_01", false, (reward.GetItem() as M_WEAPON)?.ToString(true)),
            TYPE_REWARD.GRENADE => ("icon_common_grenade_01", false, reward.ToString()),
            TYPE_REWARD.RBOX => ("icon_common_box_01", false, "1"),
            TYPE_REWARD.MBOX => ("icon_common_selectbox_01", false, "1"),
            _ => (null, false, null),
        };
        // A kind that the switch does not list leaves the icon as it was and both texts blank.
        if (sprite == null)
            return;
        img_ok.SpriteName = sprite;
        if (isAmount)
            txt_num.Text = text ?? "";
        else
            txt_ok?.Text = text ?? "";
    }

    public void btn_Ok() => Remove(false);

    public void Accept() => Remove(false);

    /// <summary>A full inventory keeps what would not fit in the letter, and nothing is sent.</summary>
    protected virtual bool IsStoppedByFullInventory() =>
        letter.ATTACH!.GetItem() is M_BOX or M_WEAPON or M_CHARACTER && DataManager.instance.player.INVEN.IsFull();

    protected virtual void SayInventoryFull()
    {
        // The box result screen gets the first say; the plain message shows only when it returns
        // false.
        if (!U_Box_Result.instance.SetInventoryFullMessage())
            U_Message.instance.View(Localization.Get("LETTER_1"));
    }

    public override void Remove(bool isAll)
    {
        if (IsStoppedByFullInventory())
        {
            SayInventoryFull();
            // No reply will come to carry the chain on, so the interface block of a receive-all is
            // released here.
            Mailbox.SetEndedRemove(true);
            return;
        }
        using var waiting = HttpManager.Waiting();
        var tab = Tab;
        Remove(
            SELECT.OK,
            (error, reply) =>
            {
                if (error != null || reply == null)
                {
                    U_Message.instance.View(error?.ToString());
                    Mailbox.SetEndedRemove(true);
                    return;
                }
                // By now the shared Remove has dropped the letter and destroyed the row, so
                // Reposition counts only the letters that remain, and the next step cannot pick
                // this one again.
                SetAttachRecive(reply);
                Mailbox.Reposition();
                if (isAll)
                    Mailbox.RecursiveReadLetter(tab);
            }
        );
    }

    public void Init() { }

    protected override void Build(Layout ui)
    {
        BuildFrame(ui, out var icon, out var actions);
        img_ok = icon.Inside().Sprite("icon_common_gold_01").Named("img_ok").Size(44);
        // Amount and name share this column of fixed width, so a long name shrinks to fit.
        var amount = actions.Column(0).AlignItems(Align.End).Width(136);
        txt_num = amount.Value(TextStyle.Heading).Named("txt_num").RightAligned().Tint(Palette.Action);
        txt_ok = amount.Caption().Named("txt_ok").RightAligned().Verbatim();
        txt_ok.Fit = TextFit.Shrink;
        btn_ok = actions.Button("btn_ok", "LETTER_RECEIVE", btn_Ok, icon: "icon_gift");
    }
}

/// <summary>A letter that carries a character.</summary>
public sealed class U_Letter_Attach_Character : U_Letter_Attach_Item
{
    public override U_Letter.TAB_LETTER Tab => U_Letter.TAB_LETTER.ATTACH_Character;

    /// <summary>
    /// Replaces the base switch, which has no case for a character, and shows the name in txt_ok.
    /// </summary>
    public override void IconAttachType(M_REWARD reward)
    {
        txt_num.Text = "";
        txt_ok?.Text = "";
        if (reward.TYPE != TYPE_REWARD.CHARACTER)
            return;
        img_ok.SpriteName = "Icon_PACKAGE";
        txt_ok?.Text = (reward.GetItem() as M_CHARACTER)?.ToString(true) ?? "";
    }

    /// <summary>
    /// Only a character can be stopped here, before any request is sent.
    /// </summary>
    protected override bool IsStoppedByFullInventory() =>
        letter.ATTACH!.GetItem() is M_CHARACTER && DataManager.instance.player.INVEN.IsFull();

    protected override void SayInventoryFull() => U_Message.instance.View(Localization.Get("LETTER_1"));
}
