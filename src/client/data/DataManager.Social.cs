/*
 * Holds the player's letters, friends, recently met players and unlocked clan marks, with lookups
 * and changes on them. CheckFriendNew hands its answer to SetFriendNew, which keeps the flag and
 * the navigation mark in step. UniqueClanMark starts as null, and until it is set
 * AddUniqueClanMark merges nothing and every mark counts as locked.
 */
namespace Zarn.Client.Data;

public partial class DataManager
{
    public List<M_LETTER>? letters = [];
    public List<M_FRIEND> friends = [];
    public readonly List<M_FRIEND> friendsByFacebook = [];
    public readonly List<M_FRIEND> friendsByClan = [];

    /// <summary>People met in matches, oldest first.</summary>
    public readonly Queue<M_PLAYER> RecentGamer = new();

    /// <summary>The special marks the clan has unlocked, by the name of their layer.</summary>
    public Dictionary<string, List<int>>? UniqueClanMark { get; set; }
    public bool IsFriendNew { get; set; }
    public bool IsConnectedFacebook { get; set; }

    public void CheckFriendNew() => HttpManager.WWWFriendNew(SetFriendNew);

    public void SetFriendNew(bool isNew)
    {
        IsFriendNew = isNew;
        GameServices.Navigation.MarkNewFriend(isNew);
    }

    public M_LETTER? FindLetter(int letterID) => letters?.Find(letter => letter.ID == letterID);

    /// <summary>
    /// True only if the letter was in the list, so a second removal returns false.
    /// </summary>
    public bool RemoveLetter(M_LETTER? letter) => letter != null && letters != null && letters.Remove(letter);

    public bool RemoveLetter(int letterID) => RemoveLetter(FindLetter(letterID));

    /// <summary>Merges newly unlocked marks. True when any layer was offered one, even one it already had.</summary>
    public bool AddUniqueClanMark(Dictionary<string, int[]>? unlocked)
    {
        if (unlocked == null || UniqueClanMark == null)
            return false;

        bool changed = false;
        foreach (string layer in Enum.GetNames<TYPE_CLAN_MARK>())
        {
            if (unlocked.GetValueOrDefault(layer) is not { Length: > 0 } indexes)
                continue;
            // A layer that the dictionary does not hold is skipped, not created.
            if (!UniqueClanMark.TryGetValue(layer, out var held))
                continue;
            // Only new indexes are added, each once: with 1 and 2 held, an offer of 2, 3 and 3
            // adds a single 3.
            held.AddRange([.. indexes.Except(held)]);
            changed = true;
        }
        return changed;
    }

    public bool IsConatinLockClanMark(string markType, int index) =>
        UniqueClanMark?.GetValueOrDefault(markType)?.Contains(index) == true;

    public bool IsClanMarkLock(T_CLAN_MARK mark) => !IsConatinLockClanMark(mark.PART.ToString(), mark.INDEX);
}
