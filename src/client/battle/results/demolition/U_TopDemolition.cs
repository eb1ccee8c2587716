/*
 * Fills the demolition strip in the top bar with the clock, the round number and the wins.
 * Initialize reuses a strip already under the root or builds one, then sets it to no team and no
 * wins. Terminate empties it again, so that a strip used later starts blank.
 */
namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>Demolition's part of the top bar: the round's clock between the rounds that each side has won.</summary>
public sealed class U_TopDemolition : U_TopBaseMode
{
    private DemolitionStrip strip = null!;
    /// <summary>
    /// No clock value from 0 up matches -1, so the first one is written; Terminate restores it
    /// because it blanks the text.
    /// </summary>
    private int shownSeconds = -1;

    public override bool Initialize(object? obj)
    {
        if (!base.Initialize(obj))
            return false;
        strip =
            m_root!.GetInChildren<DemolitionStrip>(includeInactive: true) ?? Layout.Of(m_root).Piece<DemolitionStrip>();
        SetTeam(TYPE_TEAM.FREE);
        RoundScoreClear();
        return true;
    }

    public override void Terminate()
    {
        strip.Time.Text = "";
        strip.Round.Text = "";
        shownSeconds = -1;
        RoundScoreClear();
        base.Terminate();
    }

    public override void SetTeam(TYPE_TEAM team)
    {
        base.SetTeam(team);
        strip.Red.IsOwn = team == TYPE_TEAM.RED;
        strip.Blue.IsOwn = team == TYPE_TEAM.BLUE;
    }

    public override void OnUpdateTime(float seconds)
    {
        // The text changes once per whole second, with fractions cut off: 125.7 becomes 125 and
        // shows 2:05.
        if ((int)seconds == shownSeconds)
            return;
        shownSeconds = (int)seconds;
        strip.Time.Text = $"{shownSeconds / 60}:{shownSeconds % 60:00}";
    }

    public void SetRound(int round) => strip.Round.Text = $"R {round}";

    public void RoundScoreClear() => SetRoundScore(0, 0);

    public void SetRoundScore(int red, int blue)
    {
        strip.Red.ShowWins(red);
        strip.Blue.ShowWins(blue);
    }
}
