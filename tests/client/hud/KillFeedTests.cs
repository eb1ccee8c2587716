/*
 * Feeds lines to the in-match message list and reads its rows and labels back, to check which row
 * a line takes, how long rows stay, and how a suicide or team kill is worded.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class KillFeedTests : Arena
{
    [Fact]
    public void A_fourth_line_takes_row_0_which_still_goes_when_its_first_line_was_due_to()
    {
        Start();
        var feed = Game.message_ui;
        var first = feed
            .Entity.GetAllInChildren<U_Game_Message_Item>(includeInactive: true)
            .Single(row => row.Entity.Name == "0000");
        foreach (var line in new[] { "one", "two", "three" })
        {
            feed.add_Message(line);
            Play(0.9f);
        }
        feed.add_Message("four");

        Assert.Contains("four", first.Entity.GetAllInChildren<Label>().Select(label => label.Text));
        // The lines went in at 0, 0.9 and 1.8 seconds and the fourth at 2.7. Row 0 still ends 3
        // seconds after "one", so 0.3 is left.
        Assert.InRange(Until(() => !first.Entity.ActiveSelf), 0.25f, 0.35f);
        // "three" came at 1.8 and ends at 4.8, which is 1.8 after row 0 went at 3.0.
        Assert.InRange(Until(() => !feed.Entity.GetAllInChildren<U_Game_Message_Item>().Any()), 1.75f, 1.85f);
    }

    /// <summary>A suicide and a team kill are one plain line each: the text, then the names with nothing between.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_suicide_or_a_team_kill_is_its_text_followed_by_the_names(bool isTeamKill)
    {
        Start();
        // Passing Mate as both shooter and victim is what makes the death a suicide.
        var shooter = isTeamKill ? Own : Mate;

        Game.message_ui.add_DeadMessage(shooter.UID, Mate.UID, Rifle, false);

        string expected = isTeamKill
            ? Localization.Get("GAME_TEAMKILL") + Own.UName + Mate.UName
            : Localization.Get("GAME_SUICIDE") + Mate.UName;
        Assert.Contains(expected, Game.message_ui.Entity.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
