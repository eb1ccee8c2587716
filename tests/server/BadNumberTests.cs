/*
 * Sends the server messages that hold an unusable float or enumeration value and checks that the
 * sender is cut off while the other player sees nothing of it. Poisonings finds the fields by
 * reflection over the registered messages, using NumberFields for the paths and BadValues for the
 * values, so a newly registered message type is covered without a change here. The test runs once
 * per message type and, after each bad message, uses Resume to reconnect the sender and compare
 * the room with its earlier state.
 */
using System.Reflection;
using System.Text.Json;

namespace Zarn.Server.Tests;

public class BadNumberTests : ServerTest
{
    /// <summary>
    /// Every message that carries a float or an enumeration, with one of them set to what the reader takes as it comes
    /// and the server cannot use: NaN, an infinity, or a value that names no member.
    /// </summary>
    public static TheoryData<string> Poisoned => [.. Poisonings().Select(poisoned => poisoned.Name).Distinct()];

    [Theory]
    [MemberData(nameof(Poisoned))]
    public async Task A_peer_that_sends_a_number_that_is_no_number_is_cut_off_and_nothing_of_it_spreads(string type)
    {
        var room = await RoomOf(RoomType.Team, 2, playing: true);
        var (sender, listener) = (room[0], room[1]);
        // Besides giving the state to compare with, this drains the listener's battle connection,
        // so whatever arrives there later comes from the bad message.
        var before = await Resume(sender, listener);

        foreach (var (_, field, message) in Poisonings().Where(poisoned => poisoned.Name == type))
        {
            // Battle messages travel over their own connection, and only the connection that
            // carried the message is awaited as closed.
            var isBattle = message is ZarnVoskBattleMessage;
            (isBattle ? sender.Battle : sender.Lobby).Send(message);
            await (isBattle ? sender.Battle : sender.Lobby).Closed.WaitAsync(TimeSpan.FromSeconds(10));

            Assert.Empty(await listener.Battle.DrainAsync());
            Assert.Empty(await listener.Lobby.DrainAsync());
            // Resume reconnects only the battle connection, so a closed lobby connection must be
            // brought back first.
            if (!isBattle)
                Assert.True(await sender.Lobby.ConnectAsync(), field);
            Assert.Equal(before, await Resume(sender, listener));
        }
    }

    /// <summary>Takes the sender back into its session, and answers the room as the other member then sees it.</summary>
    private static async Task<string> Resume(PlayerProbe sender, PlayerProbe listener)
    {
        Assert.True(await sender.Battle.ConnectAsync());
        await sender.Battle.DrainAsync();
        // The sender's return must bring the listener exactly one room notice; messages of other
        // types are ignored.
        var notice = (await listener.Battle.DrainAsync()).OfType<RoomInfoNotify>().Single();
        // As text, two snapshots compare by content and not by reference.
        return JsonSerializer.Serialize(notice.RoomInfo);
    }

    private static IEnumerable<(string Name, string Field, IMessage Message)> Poisonings()
    {
        // The theory's data is enumerated statically, without a test instance, so the messages are
        // registered here before the serializer is asked for them.
        GameProtocol.Register();
        var types = MessageSerializer
            .CreateOneOfEach()
            .Select(each => each.GetType())
            .Where(type => type.IsAssignableTo(typeof(ZarnVoskMessage)))
            .OrderBy(type => type.Name);
        foreach (var type in types)
        {
            var paths = NumberFields(type, []).ToList();
            foreach (var path in paths)
            {
                foreach (var bad in BadValues(path[^1].PropertyType))
                {
                    var message = (IMessage)Activator.CreateInstance(type)!;
                    object holder = message;
                    // Creates the structures on the way to the field. For a path of two properties
                    // it makes one nested object and then sets the field on it; for a direct field
                    // the loop does nothing.
                    foreach (var step in path[..^1])
                    {
                        var nested = Activator.CreateInstance(step.PropertyType)!;
                        step.SetValue(holder, nested);
                        holder = nested;
                    }
                    path[^1].SetValue(holder, bad);
                    yield return (type.Name, $"{string.Join('.', path.Select(step => step.Name))} = {bad}", message);
                }
            }
        }
    }

    /// <summary>The ways to each float and enumeration, through the structures that a message holds.</summary>
    private static IEnumerable<PropertyInfo[]> NumberFields(Type type, PropertyInfo[] path)
    {
        // Follows only single nested messages, not arrays. The depth limit allows three levels of
        // nesting, so a path has at most four properties, and a type that contains itself cannot
        // recurse forever.
        foreach (var property in type.GetProperties().Where(property => property.CanWrite))
        {
            var kind = property.PropertyType;
            if (kind == typeof(float) || kind.IsEnum)
                yield return [.. path, property];
            else if (kind.IsAssignableTo(typeof(WireMessage)) && !kind.IsAbstract && path.Length < 3)
            {
                foreach (var nested in NumberFields(kind, [.. path, property]))
                    yield return nested;
            }
        }
    }

    /// <summary>
    /// One above the highest member names none: members 0, 1 and 2 give 3. The cast expects
    /// enumerations based on int; one based on byte would throw.
    /// </summary>
    private static IEnumerable<object> BadValues(Type type) =>
        type == typeof(float)
            ? [float.NaN, float.PositiveInfinity, float.NegativeInfinity]
            : [Enum.ToObject(type, Enum.GetValuesAsUnderlyingType(type).Cast<int>().Max() + 1)];
}
