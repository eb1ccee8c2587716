/*
 * Gives Game the steps for opening the options and setting a slider.
 */
namespace Zarn.Journeys.Screens;

internal static class OptionSteps
{
    extension(Game game)
    {
        public void OpenOptions() => game.Click(game.CanClick("U_Top/option") ? "U_Top/option" : "U_Top/option_right");

        /// <summary>Clicks a slider's track at a value.</summary>
        public void Slide(string name, float value)
        {
            var center = game.Reach(name);
            var track = ControlProbe.Find(name).Control!.Entity.Find("track")!.Get<Widget>()!;
            // The track's middle stands for 0.5, so 0.2 on a track 300 wide is clicked 90 left of
            // it.
            game.ClickAt(center + new Vector2((value - 0.5f) * track.Width, 0));
        }
    }
}
