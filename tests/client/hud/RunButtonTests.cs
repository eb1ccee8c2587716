/*
 * Connects the client to a scripted server on this machine, presses and releases fire and run, and
 * checks the fire packets that the server received.
 */
using Zarn.Client.Net.Connection.SubPackets;
using Zarn.Client.Tests.Combat;
using Zarn.Client.Tests.Net;
using Zarn.Messaging.Catalogue;
using Zarn.Messaging.Client;
using Zarn.Messaging.Serialization;

namespace Zarn.Client.Tests.Hud;

public sealed class RunButtonTests : Arena
{
    private static readonly VoskAutoGenSerializer Packets = new();

    /// <summary>Letting go of the run key sends the others a fire of type 0, trigger held or not.</summary>
    [Fact]
    public void Letting_go_of_the_run_key_tells_the_others_that_the_gun_stopped()
    {
        using var server = new ScriptedServer { Welcome = new SessionKeyAuthenticateComplete { Success = true } };
        Start();
        VoskNetworkManager.Inst.ConnectBattle("127.0.0.1", server.Port, "token");
        // Waits in real time, without running game frames, because the connection goes over a real
        // socket. The buttons must come after it, when the battle connection can carry their
        // packets.
        Assert.True(SpinWait.SpinUntil(() => VoskNetworkManager.Inst.BattleReady, TimeSpan.FromSeconds(60)));

        Game.btn_ShotStart();
        Game.btn_RunStart();
        Game.btn_RunEnd();
        Game.btn_ShotEnd();
        // What was sent before it has arrived once this has.
        Reload.Broadcast(Own.UID);

        Assert.True(SpinWait.SpinUntil(() => Sent().OfType<Reload>().Any(), TimeSpan.FromSeconds(60)));
        // Order and number both count: one start and two stops for the four button calls.
        Assert.Equal([Fire.Start, Fire.Stop, Fire.Stop], Sent().OfType<Fire>().Select(fire => fire.FireType));

        // Each broadcast carries a packet serialized on its own. One without data turns into null,
        // which OfType then drops.
        IEnumerable<object?> Sent() =>
            server
                .Received.OfType<BattleBroadcast>()
                .Select(message =>
                    message.SubPacketData is { } data ? Packets.Deserialize(data, 0, data.Length) : null
                );
    }
}
