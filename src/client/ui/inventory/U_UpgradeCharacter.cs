/*
 * Shows a soldier's current and next upgrade step and sends the request that raises it. init reads
 * both steps into current and next, fills the labels and sets the price; a null next means the top
 * is reached. btn_Upgrade checks the funds, asks first when gems are chosen, and goes on to
 * CB_REQ_UPGRADE. The answer arrives in CB_RES_UPGRADE, which runs init again on the raised
 * soldier. isWaiting spans request and answer and holds back a second one.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// Raises an owned soldier by one step for gold or gems: each figure's base value, the bonus of the step reached and
/// that of the next, and the price of the next step.
/// </summary>
public sealed partial class U_UpgradeCharacter : Screen<U_UpgradeCharacter, M_CHARACTER>
{
    private const int StepsPerLevel = 10;
    private const float BusySeconds = 10;

    private M_CHARACTER m_char = null!;
    /// <summary>
    /// The row of the step already reached, which also carries the price of the step after it.
    /// </summary>
    private T_CHARACTER_UPGRADE? current;
    private T_CHARACTER_UPGRADE? next;
    private bool isWaiting;

    /// <summary>Pay with gold, or with gems. Kept from one opening to the next.</summary>
    public bool IsGold { get; private set; } = true;

    /// <summary>The price of the next step, in the chosen currency.</summary>
    public int Price =>
        current is null ? 0
        : IsGold ? current.GOLD
        : current.CASH;

    /// <summary>Opens the screen for an owned soldier; none closes it.</summary>
    public void View(M_CHARACTER? character)
    {
        if (character is null)
            Close();
        else
            Open(character);
    }

    protected override Showing ShownAs => Showing.Dimmed;

    protected override void OnOpen(M_CHARACTER character) => init(character);

    /// <summary>
    /// Refreshes the character screen on closing, whether or not a step was bought.
    /// </summary>
    protected override void OnClose() => U_CharacterInfo.instance.updateData();

    /// <summary>
    /// Runs on opening and again after a successful raise. Without a data row, a design or a
    /// current step it returns before any label is written.
    /// </summary>
    public void init(M_CHARACTER character)
    {
        m_char = character;
        if (character.GetDATA() is not { } data || TableManager.instance.GetCharacter(character.ID) is not { } design)
            return;
        (current, next) = (
            character.GetUpgradeData(character.UPGRADE),
            character.GetUpgradeData(character.UPGRADE + 1)
        );
        if (current is null)
            return;

        m_lbCharName.Text = Squads.Name(data, U_CharacterInfo.instance.IsRedTeam);
        // UPGRADE counts on across levels, and the remainder gives the place within one: 23 % 10 +
        // 1 is 4, so the bar stands at 0.4 and the text reads "4 / 10".
        m_ProgressBar.Value = (character.UPGRADE % StepsPerLevel + 1) * 0.1f;
        m_lbStep.Text = $"{character.UPGRADE % StepsPerLevel + 1} / {StepsPerLevel}";
        Fill(m_lbCurValue, Bonuses(current, signed: true));
        m_lbLevel.Text = next is null ? Localization.Get("TEAMMANAGE_MAX") : Localization.Format("LEVEL", data.LEVEL);
        // At the top there is no next row, so each label gets a dash.
        Fill(m_lbNext_Value, next is null ? [.. m_lbNext_Value.Select(_ => "-")] : Bonuses(next, signed: false));
        var defaults = CBCCharacterInfo.Values(design);
        // Bonuses puts the skill last, and the base column shows a dash for it.
        defaults[^1] = "-";
        Fill(m_lbDefaultValue, defaults);
        m_atTop.SetActive(next is null);
        // After a raise init runs while isWaiting is still true, so the button stays off here
        // until StopWaiting turns it on.
        m_BtnUpgrade.Interactable = next is not null && !isWaiting;
        SetPrice();
    }

    public void SetPrice()
    {
        m_price.Currency = IsGold ? Currency.Gold : Currency.Cash;
        m_price.Amount = Price;
        m_btnGold.Selected = IsGold;
        m_btnCash.Selected = !IsGold;
    }

    /// <summary>"+ 3" for a rise; a fall keeps its own sign.</summary>
    public static string GetStringPlus(int value) => value >= 0 ? $"+ {value}" : $"{value}";

    /// <summary>
    /// Two decimals with a point in any culture: 1.5 gives "+ 1.50" and -0.25 gives "-0.25".
    /// </summary>
    public static string GetStringPlus(float value) =>
        value >= 0
            ? string.Format(CultureInfo.InvariantCulture, "+ {0:f2}", value)
            : string.Format(CultureInfo.InvariantCulture, "{0:f2}", value);

    protected override void OnCreate()
    {
        _tempValue = (byte)UIPANEL_OPTION.ONTOP;
        // The error popup takes over a failed request, whose reply then never comes here.
        HttpManager.instance.ErrorShown += () => StopWaiting();
    }

    private void btn_ChangePrice()
    {
        IsGold = !IsGold;
        SetPrice();
    }

    /// <summary>
    /// btn_ChangePrice flips the currency, so without the check a click on the currency already
    /// chosen would switch to the other.
    /// </summary>
    private void btn_Gold()
    {
        if (!IsGold)
            btn_ChangePrice();
    }

    private void btn_Cash()
    {
        if (IsGold)
            btn_ChangePrice();
    }

    private void btn_Upgrade()
    {
        if (next is null || current is null || isWaiting)
            return;
        if (IsGold)
        {
            // A negative result ends the attempt; otherwise gold is spent without a further
            // question, unlike gems.
            if (GameUIManager.instance.CheckPopupByGold("INVENTORY_9", current.GOLD, true) >= 0)
                CB_REQ_UPGRADE(m_char);
            return;
        }
        if (GameUIManager.instance.CheckPopupByCash("INVENTORY_9", current.CASH, true) < 0)
            return;
        // The question stands alone; either answer brings the screen back.
        HideForNow();
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData(
                "MSG_TITLE_ERROR",
                Localization.Format("TEAMMANAGE_LEVELUP_GEM", current.CASH),
                UseCashUpgrade,
                CancelPopup
            )
        );
    }

    /// <summary>
    /// Undoes HideForNow before sending, so that the screen is back when the answer arrives.
    /// </summary>
    private void UseCashUpgrade()
    {
        ShowAgain();
        CB_REQ_UPGRADE(m_char);
    }

    private void CancelPopup() => ShowAgain();

    private void CB_REQ_UPGRADE(M_CHARACTER character)
    {
        // Set before the request goes out, because StopWaiting does nothing while the flag is
        // false. The waiting scope below ends when this method returns, not when the answer comes.
        isWaiting = true;
        m_BtnUpgrade.Interactable = false;
        using var waiting = HttpManager.Waiting(BusySeconds);
        HttpManager.WWW_UpgradeChar(character, IsGold, CB_RES_UPGRADE);
    }

    private void CB_RES_UPGRADE(M_ERROR? error, CharacterRaised? reply)
    {
        if (error != null)
        {
            StopWaiting();
            U_Popup.instance.Confirm("MSG_TITLE_UPGRADE_FAIL", error.ToString(), "OK");
            return;
        }
        if (reply != null)
        {
            U_Inventory.instance.Reload();
            // Looks the soldier up again by ID after the reload, so that init works from the
            // inventory's entry and not from the one held since opening.
            if (Squads.Owned(m_char.ID) is { } owned)
                init(owned);
            U_Message.instance.View(Localization.Get("MSG_TEXT_UPGRADE_SUCCESS"), 1.5f);
        }
        U_CharacterInfo.instance.IsUpdateCharacterSelect = true;
        StopWaiting();
    }

    /// <summary>
    /// Reached from the reply and from ErrorShown, so a call with no request under way must change
    /// nothing. The button comes back only if a step is left.
    /// </summary>
    private void StopWaiting()
    {
        if (!isWaiting)
            return;
        isWaiting = false;
        m_BtnUpgrade.Interactable = next is not null;
    }

    /// <summary>
    /// One string per figure, in the order of the table's rows. Signed is for the step reached and
    /// plain for the next: an HP of 3 gives "+ 3" or "3".
    /// </summary>
    private static string[] Bonuses(T_CHARACTER_UPGRADE step, bool signed) =>
        [
            signed ? GetStringPlus(step.HP) : $"{step.HP}",
            signed ? GetStringPlus(step.SPEED) : step.SPEED.ToString(CultureInfo.InvariantCulture),
            signed ? GetStringPlus(step.AIM_MOVE) : $"{step.AIM_MOVE}",
            signed ? GetStringPlus(step.AIM_CONTROL) : $"{step.AIM_CONTROL}",
            signed ? GetStringPlus(step.AIM_REACION) : $"{step.AIM_REACION}",
            signed ? GetStringPlus(step._HEADDEFENCE) : $"{step._HEADDEFENCE}",
            Squads.Skill(step.SKILL) is { } skill ? Localization.Get(skill.DISPLAY_NAME) : "-",
        ];

    /// <summary>
    /// Zip stops at the shorter array, so labels without a matching value keep their old text.
    /// </summary>
    private static void Fill(Label[] labels, string[] values)
    {
        foreach (var (label, value) in labels.Zip(values))
            label.Text = value;
    }
}
