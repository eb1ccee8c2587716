/*
 * Checks bot behaviour by running whole local matches and judging the record that BotMatch.Play
 * returns. Each test signs in first, then calls Play, which seeds the random numbers, seats four
 * bots a side and watches them until the battle ends. The tests then assert on the two scores and,
 * in the first one, on what each bot did.
 */
namespace Zarn.Journeys.Bots;

public class BotJourneys
{
    /// <summary>
    /// Metres from the nearest spawn point of the bot's own side; a death at exactly 5 does not
    /// count as near.
    /// </summary>
    private const float NearSpawn = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(16)]
    public void Bots_fight_a_whole_match_out_on_every_battle_map(int map) =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                var match = BotMatch.Play(game, map, seed: map, redLevel: 3, blueLevel: 3);

                Assert.All(
                    match.Bots,
                    bot =>
                    {
                        // Standing idle or walking without firing must fail even if the rest of
                        // the side scores, so this is checked bot by bot.
                        Assert.True(
                            bot.Walked > 40 && bot.Shots > 0,
                            $"It walked {bot.Walked} and fired {bot.Shots} shots."
                        );
                        Assert.True(
                            bot.LongestStall.Seconds < 5,
                            $"It was stuck at {bot.LongestStall.Where}: {bot.LongestStall.Doing}."
                        );
                        // Respawns counts jumps of more than 3 m between two looks. A death
                        // accounts for one such jump, so 3 jumps with 2 deaths mean the bot was
                        // moved while alive.
                        Assert.True(bot.Respawns <= bot.Deaths, "It left the map and was put back.");
                        Assert.Equal(0, bot.BlindShots);
                    }
                );
                // A side's score must equal the deaths of the opposing bots, so red is checked
                // against blue's deaths and blue against red's.
                Assert.Equal(match.Bots.Where(bot => bot.Team == TYPE_TEAM.BLUE).Sum(bot => bot.Deaths), match.Red);
                Assert.Equal(match.Bots.Where(bot => bot.Team == TYPE_TEAM.RED).Sum(bot => bot.Deaths), match.Blue);
                Assert.True(match.Red + match.Blue >= 8);
                // The other side's approaches do not reach a spawn: few fall where they came in.
                var fromSpawn = match.Bots.SelectMany(bot => bot.DeathsFromSpawn).ToList();
                // At most a tenth may be near a spawn, in whole numbers: of 20 deaths 2 pass, of
                // 19 only 1.
                Assert.True(
                    fromSpawn.Count(metres => metres < NearSpawn) * 10 <= fromSpawn.Count,
                    $"Of {fromSpawn.Count} deaths, these were within {NearSpawn} m of a spawn: "
                        + string.Join(
                            ", ",
                            fromSpawn.Where(metres => metres < NearSpawn).Select(metres => $"{metres:0.0}")
                        )
                );
            },
            matchSeconds: 90
        );

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void The_creatures_of_a_stage_run_in_and_strike(int stage) =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                // The stage puts custom bots from its table row in the four blue slots; red keeps
                // normal bots of level 1.
                var match = BotMatch.Play(game, map: 1, seed: 1, redLevel: 1, blueLevel: 0, stage);

                Assert.True(match.Blue > 0, $"They scored nothing against {match.Red}.");
            },
            matchSeconds: 40
        );

    [Fact]
    public void A_higher_level_beats_a_lower_one_from_either_side() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                // The stronger side is red here and blue in the next match, so an advantage of one
                // side cannot pass for skill. The comparisons are strict, and a draw fails.
                var asRed = BotMatch.Play(game, map: 1, seed: 1, redLevel: 3, blueLevel: 1);
                var asBlue = BotMatch.Play(game, map: 3, seed: 2, redLevel: 3, blueLevel: 5);
                var close = BotMatch.Play(game, map: 7, seed: 3, redLevel: 2, blueLevel: 1);

                Assert.True(asRed.Red > asRed.Blue, $"Level 3 scored {asRed.Red} and level 1 {asRed.Blue}.");
                Assert.True(asBlue.Blue > asBlue.Red, $"Level 5 scored {asBlue.Blue} and level 3 {asBlue.Red}.");
                Assert.True(close.Red > close.Blue, $"Level 2 scored {close.Red} and level 1 {close.Blue}.");
            },
            matchSeconds: 60
        );
}
