/*
 * Exercises powering up, classing up, selling and breaking up weapons through web calls, and
 * checks the money and inventory that result. Most steps follow one path: Read takes a snapshot
 * from myinfo, Spare picks weapons out of it, a call is made, and a second snapshot is compared
 * with the first. The expected weapons come from the inventory a new account starts with, so a
 * change to that inventory can break these tests. One test reads the public configuration instead
 * and compares it with the design table.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Zarn.Server.Tests;

public class ArmoryTests : ServerTest
{
    /// <summary>
    /// As a record it compares by value, which lets weapons from two separate reads be compared and
    /// searched for.
    /// </summary>
    private sealed record Owned(long Uid, int Design, int Upgrade, string Slot);

    /// <summary>
    /// The record's own equality would compare the list and the array by reference, so Same
    /// compares the parts it needs.
    /// </summary>
    private sealed record State(int Gold, int Cash, List<Owned> Weapons, long[] Equipped);

    /// <summary>
    /// Maps a design's number, in the first column, to its slot, in the seventh, since the tests
    /// choose weapons by slot. The header row is skipped, and a repeated number would throw.
    /// </summary>
    private static readonly Dictionary<int, string> Slots = File.ReadAllLines(
            Path.Combine(AppContext.BaseDirectory, "content", "tables", "weapons.csv")
        )
        .Skip(1)
        .Select(line => line.Split(','))
        .ToDictionary(cells => int.Parse(cells[0]), cells => cells[6]);

    private static async Task<State> Read(WebProbe web)
    {
        var player = (await web.CallAsync("myinfo")).Data;
        var inventory = player["INVEN"]!;
        return new State(
            (int)player["MONEY"]!["GOLD"]!,
            (int)player["MONEY"]!["CASH"]!,
            [
                .. inventory["WEAPON_LIST"]!
                    .AsArray()
                    .Select(weapon => new Owned(
                        (long)weapon!["UID"]!,
                        (int)weapon["ID"]!,
                        (int)weapon["UPGRADE"]!,
                        Slots[(int)weapon["ID"]!]
                    )),
            ],
            [(long)inventory["WEAPON_1"]!, (long)inventory["WEAPON_2"]!, (long)inventory["WEAPON_3"]!]
        );
    }

    /// <summary>
    /// Equipped weapons are left out because the server refuses them as material and for sale.
    /// Callers index the result directly, so an inventory without a match makes the test throw.
    /// </summary>
    private static List<Owned> Spare(State state, string slot, int upgrade) =>
        [
            .. state.Weapons.Where(weapon =>
                weapon.Slot == slot && weapon.Upgrade == upgrade && !state.Equipped.Contains(weapon.Uid)
            ),
        ];

    /// <summary>
    /// Weapons are compared in the order listed, so a refusal may not reorder them either. The
    /// equipped slots are not part of the comparison.
    /// </summary>
    private static void Same(State before, State after)
    {
        Assert.Equal((before.Gold, before.Cash), (after.Gold, after.Cash));
        Assert.Equal(before.Weapons, after.Weapons);
    }

    [Fact]
    public async Task A_power_up_stops_at_the_top_of_the_class_and_a_class_up_then_starts_the_next()
    {
        var web = (await SignIn()).Web;
        var before = await Read(web);
        var target = Spare(before, "PRIMARY", 500)[0];
        var materials = Spare(before, "PRIMARY", 0).Take(3).ToList();

        // Three materials of 50 would pass the top at 600; the last is paid for all the same.
        var reply = (
            await web.CallAsync(
                "upgrade",
                new
                {
                    TARGET = target.Uid,
                    SOURCE = materials.Select(material => material.Uid),
                    BYCASH = 0,
                }
            )
        ).Data;
        var powered = await Read(web);
        // From 500 the three materials lead to 550, then 600, then a step held at 600. Each costs
        // 100, so 300 gold goes although the last adds nothing.
        Assert.Equal(before.Gold - 3 * 100, powered.Gold);
        Assert.Equal((int)reply["M_MONEY"]!["GOLD"]!, powered.Gold);
        Assert.Equal(600, powered.Weapons.Single(weapon => weapon.Uid == target.Uid).Upgrade);
        Assert.DoesNotContain(powered.Weapons, weapon => materials.Contains(weapon));
        // With the target already at 600, a further material is refused outright, unlike one that
        // passes the top within a single request.
        Assert.Equal(
            "ARMORY_AT_TOP",
            (
                await web.CallAsync(
                    "upgrade",
                    new { TARGET = target.Uid, SOURCE = new[] { Spare(powered, "PRIMARY", 0)[0].Uid } }
                )
            ).Error
        );

        // The material's own 200 is not added to the result: the target goes from 600 to 700, and
        // the material is used up.
        var material = Spare(powered, "PRIMARY", 200)[0];
        var mix = (await web.CallAsync("classup", new { TARGET = target.Uid, SOURCE = material.Uid })).Data;
        Assert.Equal(4, (int)mix["M_REWARD"]!["TYPE"]!);
        Assert.Equal([target.Design, 700, 0], mix["M_REWARD"]!["ITEM"]!.AsArray().Select(item => (int)item!));

        // After the restart the same account is read again, which shows that the class-up was
        // stored and not only held in memory.
        await Restart();
        var classed = await Read((await SignIn(serial: 1)).Web);
        // The earlier snapshot was taken before the refused power-up, so a difference of exactly
        // 500 also shows that the refusal cost nothing.
        Assert.Equal(powered.Gold - 500, classed.Gold);
        Assert.Equal(700, classed.Weapons.Single(weapon => weapon.Uid == target.Uid).Upgrade);
        Assert.DoesNotContain(classed.Weapons, weapon => weapon.Uid == material.Uid);
    }

    [Fact]
    public async Task Every_refusal_leaves_the_money_and_the_weapons_as_they_were()
    {
        var (web, other) = ((await SignIn()).Web, (await SignIn()).Web);
        var before = await Read(web);
        // A weapon that exists but belongs to another account; it must be refused with the same
        // error as one that does not exist.
        var foreign = (await Read(other)).Weapons[^1].Uid;
        var target = Spare(before, "PRIMARY", 500)[0].Uid;
        var material = Spare(before, "PRIMARY", 0)[0].Uid;
        // Already at the top of its class, so class-up requests with it get past the readiness
        // check and reach the refusals behind it.
        var ready = Spare(before, "PRIMARY", 600)[0].Uid;
        var equipped = before.Equipped[0];
        // Lies well above the highest id this account owns, so it names none of its weapons.
        var gone = before.Weapons.Max(weapon => weapon.Uid) + 1000;

        (string Code, object Body, string Error)[] refused =
        [
            ("upgrade", new { TARGET = target, SOURCE = new[] { foreign } }, "ARMORY_STALE"),
            ("upgrade", new { TARGET = foreign, SOURCE = new[] { material } }, "ARMORY_STALE"),
            ("upgrade", new { TARGET = target, SOURCE = new[] { gone } }, "ARMORY_STALE"),
            ("upgrade", new { TARGET = target, SOURCE = new[] { equipped } }, "ARMORY_EQUIPPED"),
            ("upgrade", new { TARGET = target, SOURCE = new[] { material, material } }, "ARMORY_DUPLICATED"),
            ("upgrade", new { TARGET = target, SOURCE = new[] { material, target } }, "ARMORY_TARGET_AS_MATERIAL"),
            ("upgrade", new { TARGET = target, SOURCE = Array.Empty<long>() }, "ARMORY_NO_MATERIAL"),
            ("upgrade", new { TARGET = target }, "SERVER_BAD_REQUEST"),
            (
                "upgrade",
                new
                {
                    TARGET = target,
                    SOURCE = new[] { material },
                    BYCASH = 1,
                },
                "ARMORY_GOLD_ONLY"
            ),
            ("classup", new { TARGET = target, SOURCE = material }, "ARMORY_NOT_READY_TO_MIX"),
            ("classup", new { TARGET = ready, SOURCE = ready }, "ARMORY_TARGET_AS_MATERIAL"),
            ("classup", new { TARGET = ready, SOURCE = equipped }, "ARMORY_EQUIPPED"),
            ("classup", new { TARGET = ready, SOURCE = foreign }, "ARMORY_STALE"),
            ("sell", new { ID = new[] { material, equipped } }, "ARMORY_EQUIPPED"),
            ("sell", new { ID = new[] { material, foreign } }, "ARMORY_STALE"),
            ("sell", new { ID = new[] { -1L } }, "ARMORY_STALE"),
            ("sell", new { ID = Array.Empty<long>() }, "ARMORY_NOTHING_TO_SELL"),
            ("sell", new { }, "SERVER_BAD_REQUEST"),
            ("disjoin", new { TARGET = equipped }, "ARMORY_EQUIPPED"),
            ("disjoin", new { TARGET = gone }, "ARMORY_STALE"),
        ];
        // All cases are compared with the one snapshot taken at the start, so a change left by any
        // refusal would show. The lists that mix a usable weapon with a refused one check that a
        // request is refused whole, with the usable weapon kept.
        foreach (var (code, body, error) in refused)
        {
            var reply = await web.CallAsync(code, body);
            Assert.Equal(error, reply.Error);
            Assert.Equal(4, (int)reply.Body["TYPE"]!);
            Same(before, await Read(web));
        }
        Assert.Equal(11001, (int)(await web.CallAsync("disjoin", new { TARGET = gone })).Body["NO"]!);

        // Less gold than either costs.
        SetGold(web.UserId, 250);
        // A new snapshot is needed because the stored gold has just changed to 250.
        var poor = await Read(web);
        // Three materials cost 300, more than the 250 at hand, while two would cost 200 and be
        // affordable. The class-up costs 500.
        var materials = Spare(poor, "PRIMARY", 0).Take(3).Select(weapon => weapon.Uid).ToArray();
        foreach (
            var (code, body) in new (string, object)[]
            {
                ("classup", new { TARGET = ready, SOURCE = material }),
                ("upgrade", new { TARGET = target, SOURCE = materials }),
            }
        )
        {
            Assert.Equal("SERVER_CANNOT_AFFORD", (await web.CallAsync(code, body)).Error);
            Same(poor, await Read(web));
        }
    }

    /// <summary>Changes the stored balance behind the server's back, as no request can.</summary>
    private void SetGold(int account, int gold)
    {
        // Without pooling, closing the connection also releases the database file, so no handle
        // stays behind in the test process.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(Options.DataFolder, "server.db")};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET gold = @gold WHERE id = @account";
        command.Parameters.AddWithValue("@gold", gold);
        command.Parameters.AddWithValue("@account", account);
        // Exactly one row must change; a wrong account id would otherwise leave the balance as it
        // was and go unnoticed.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    [Fact]
    public async Task Selling_pays_a_tenth_of_each_price_and_breaking_up_pays_the_rewards_of_the_class()
    {
        var web = (await SignIn()).Web;
        var before = await Read(web);
        // Mixes slots and steps, so the sum shows that each weapon is priced by itself.
        var sold = Spare(before, "PRIMARY", 0).Take(2).Append(Spare(before, "SECOND", 2400)[0]).ToList();

        var reply = (await web.CallAsync("sell", new { ID = sold.Select(weapon => weapon.Uid) })).Data;
        // The steps' prices are 100, 100 and 320.
        Assert.Equal(10 + 10 + 32, (int)reply["M_REWARD"]!["ITEM"]![0]!);
        var after = await Read(web);
        Assert.Equal(before.Gold + 52, after.Gold);
        Assert.Equal(before.Weapons.Count - 3, after.Weapons.Count);
        // A weapon already sold is no longer in the inventory, so selling it again is refused like
        // an unknown id.
        Assert.Equal("ARMORY_STALE", (await web.CallAsync("sell", new { ID = new[] { sold[0].Uid } })).Error);

        var broken = Spare(after, "KNIFE", 2400)[0];
        var rewards = (await web.CallAsync("disjoin", new { TARGET = broken.Uid })).Data["M_REWARD"]!.AsArray();
        // Type 0 is gold and type 1 is cash, as the two balances below confirm: 300 more gold and
        // 4 more cash.
        Assert.Equal([(0, 300), (1, 4)], rewards.Select(reward => ((int)reward!["TYPE"]!, (int)reward["ITEM"]![0]!)));
        var last = await Read(web);
        Assert.Equal((after.Gold + 300, after.Cash + 4), (last.Gold, last.Cash));
        Assert.DoesNotContain(last.Weapons, weapon => weapon.Uid == broken.Uid);
    }

    [Fact]
    public async Task The_configuration_gives_the_class_up_rules_of_the_design_table()
    {
        // A bare client without a sign-in is enough, as the configuration is served to anyone who
        // asks.
        using var http = new HttpClient();
        var configuration = JsonNode.Parse(await http.GetStringAsync($"{Address}/init/config.php"))!;
        var rules = configuration["WEAPON_MIX_TABLE"]!.AsArray();
        // The header line is taken off, which leaves one rule for each remaining line of the
        // table.
        Assert.Equal(
            File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "tables", "weaponMix.csv")).Length - 1,
            rules.Count
        );
        // The first rule says that a G1 weapon at 600 classes up for 500 gold, the same figures
        // the class-up test meets.
        Assert.Equal(("G1", 600, 0, 500, 0), Rule(rules[0]!));
        Assert.Equal(100, (int)configuration["INVENTORY_MAXSIZE"]!);

        static (string, int, int, int, int) Rule(JsonNode rule) =>
            (
                (string)rule["BASE_LEVEL"]!,
                (int)rule["BASE_EXP"]!,
                (int)rule["MATERIAL_EXP"]!,
                (int)rule["COST"]!,
                (int)rule["IS_CASH"]!
            );
    }
}
