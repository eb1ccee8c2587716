namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// One bot of the player's party in a stage's waiting room: the character and the rifle it takes along. The choices
/// are kept on the device, where the bot roster reads them when it makes the party again.
/// </summary>
public sealed partial class U_SingleParty : Piece
{
    private static readonly int[] PartySlots = [1, 2, 3];

    /// <summary>The party member number, 1 to 3, which is also the bot's room slot.</summary>
    public int Index { get; private set; }

    public M_PLAYER? m_Player { get; private set; }

    private static M_PLAYER Own => DataManager.instance.player;

    public static string CharacterKey(int index) => $"SINGLE_MODE_PARTYC{index - 1}";

    public static string WeaponKey(int index) => $"SINGLE_MODE_PARTYW{index - 1}";

    public void Init(M_PLAYER? member, int index)
    {
        (Index, m_Player) = (index, member);
        Entity.SetActive(member is not null);
        if (member is null)
            return;

        m_CBCharacterList.Init(InitScrollview);
        m_CBWeaponList.Init(InitWeaponList);
        var character = member.INVEN.GetEquipCharacter();
        var owned = Array.Find(Own.INVEN.CHARACTER_LIST, mine => mine.ID == character?.ID);
        m_CBCharacterList.comboName.Text = owned is null
            ? member.NAME
            : $"{Localization.Format("LEVEL", owned.UPGRADE / 10 + 1)} {member.NAME}";
        var weapon = member.INVEN.ListEquipWeapon[0];
        weaponName.Text = weapon?.GetDATA()?.DISPLAY_NAME ?? "";

        if (character is not null)
            Prefs.SetInt(CharacterKey(Index), character.ID);
        if (weapon is not null)
            Prefs.SetInt(WeaponKey(Index), (int)weapon.UID);
    }

    /// <summary>
    /// The player's characters that neither the player nor another party member wears, in the player's order; one
    /// whose time is up is still offered, as a bot does not wear the player's own.
    /// </summary>
    public static List<M_CHARACTER> FreeCharacters()
    {
        var taken = PartySlots
            .Select(slot => BotManager.instance.GetBot(slot)?.INVEN.GetEquipCharacter()?.ID)
            .Append(Own.INVEN.GetEquipCharacter()?.ID)
            .ToHashSet();
        return [.. Own.INVEN.CHARACTER_LIST.Where(owned => !taken.Contains(owned.ID))];
    }

    public void InitScrollview()
    {
        var candidates = FreeCharacters();
        if (m_CBCharacterList.checkBox.IsOn && candidates.Count == 0)
        {
            Toast.Say("MODE_SINGLE_CHARACTER_NONE");
            m_CBCharacterList.checkBox.IsOn = false;
            return;
        }
        m_CharList.Show(candidates, (row, character) => row.SetInfo(character, SetChar));
    }

    /// <summary>The bot wears a copy, so that nothing done to it reaches the player's own character.</summary>
    public void SetChar(M_CHARACTER character)
    {
        if (m_Player is not { } member || character.GetDATA() is not { } data)
            return;
        var copy = character.getClone();
        member.INVEN.ClearEquipChar();
        member.INVEN.CHARACTER_LIST = [copy, .. member.INVEN.CHARACTER_LIST.Skip(1)];
        member.INVEN.CHARACTER = copy.ID;
        member.NAME = data.DISPLAY_NAME_RED;
        m_CBCharacterList.checkBox.IsOn = false;
        Init(member, Index);
    }

    /// <summary>The bot carries a copy, so that nothing done to it reaches the player's own weapon.</summary>
    public void SetWeapon(M_WEAPON weapon)
    {
        if (m_Player is not { } member)
            return;
        var copy = weapon.getClone();
        member.INVEN.WEAPON_LIST = [copy, .. member.INVEN.WEAPON_LIST.Skip(1)];
        member.INVEN.WEAPON_1 = copy.UID;
        m_CBWeaponList.checkBox.IsOn = false;
        Init(member, Index);
    }

    private void InitWeaponList() =>
        m_WeaponList.Show(
            Own.INVEN.GetWeapon(TYPE_SLOT.PRIMARY).Where(weapon => !weapon.Expired()),
            (row, weapon) => row.SetInfo(weapon, SetWeapon)
        );
}
