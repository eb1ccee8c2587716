/*
 * Takes one client connection through its stages: connect, optional handshake, authentication,
 * then delivery of messages to the owner's handler. Start drives the first step; after that each
 * stage's Completed callback begins the next, and internalHandler is switched so that received
 * messages go to the stage in progress. Stage changes and closing run under the owner's gate,
 * which the owner's attempts share and a thread may re-enter, so an event handler can call Close
 * from inside. Failures at any stage end in Close.
 */
using System.Net;
using System.Net.Sockets;

namespace Zarn.Messaging.Transport;

public sealed partial class VoskTcpClientNetworkController
{
    /// <summary>
    /// One connection, from connect to close. Sockets, alarms and authenticators only ever see
    /// their own attempt, so whatever they report late cannot touch the next connection.
    /// </summary>
    private sealed class Attempt : INetworkController
    {
        private readonly VoskTcpClientNetworkController owner;
        private readonly IPEndPoint endPoint;
        private readonly Socket socket;
        private readonly PacketSocket packets;
        private Handshaker? handshaker;
        private Authenticator? authenticator;
        /// <summary>
        /// Switched under the gate but read by Handle without it, hence volatile; null until the
        /// first stage is set up.
        /// </summary>
        private volatile Action<object?>? internalHandler;
        private bool outcomeReported;
        private bool closed;

        public Attempt(VoskTcpClientNetworkController owner, IPEndPoint endPoint)
        {
            this.owner = owner;
            this.endPoint = endPoint;
            socket = new(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            // A client waits for a packet of any length, and hands every message to the socket.
            packets = new(socket, int.MaxValue, int.MaxValue, Handle, Close);
        }

        public IEncryptor? Encryptor
        {
            set => packets.Encryptor = value;
        }

        public string? Key
        {
            // Stored on the owner, so a key set during one attempt is still there for the next.
            get => owner.Key;
            set => owner.Key = value;
        }

        public int RecentlyProcessedVoskMessageIndex => owner.RecentlyProcessedVoskMessageIndex;

        public void Start()
        {
            try
            {
                socket.Connect(endPoint);
                if (owner.handshakeManager is { } manager)
                    StartHandshake(manager);
                else
                    StartAuthentication(true);
                // Comes after the stage is set up, because Handle drops a message while
                // internalHandler is null.
                packets.StartReceiving();
            }
            catch (Exception failure)
            {
                // Takes a failed connect and, when there is no handshake, a missing authentication
                // manager; does nothing if the attempt has already been closed.
                Close(failure);
            }
        }

        public void Send<T>(T message) =>
            packets.Send(VoskPacketHeader.For(message), owner.Serializer.Serialize(message));

        public void Close(Exception? cause)
        {
            lock (owner.gate)
            {
                if (closed)
                    return;
                // Set before the events below, so that a Ready or closed handler that calls Close
                // again returns at once instead of raising them twice.
                closed = true;

                // A handshake that never completed reports its own failure, whatever was reported before.
                if (!outcomeReported || handshaker is { IsComplete: false })
                    ReportOutcome(false);
                packets.Close();
                handshaker?.Stop();
                authenticator?.Stop();
                owner.RaiseClosedEvent(cause);
            }
        }

        private void StartHandshake(IHandshakeManager manager)
        {
            lock (owner.gate)
            {
                if (closed)
                    return;
                handshaker = manager.GetClientHandshaker(this);
                handshaker.Completed = StartAuthentication;
                internalHandler = handshaker.Handle;
                handshaker.Start();
            }
        }

        private void StartAuthentication(bool handshakeSucceeded)
        {
            lock (owner.gate)
            {
                if (closed || !handshakeSucceeded)
                {
                    CompletePreparation(false);
                    return;
                }
                authenticator = (
                    owner.authenticateManager ?? throw new NeedAuthenticateManagerException()
                ).GetAuthenticator(this);
                authenticator.Completed = CompletePreparation;
                internalHandler = authenticator.Handle;
                // Must stay last: if it completed synchronously, an assignment placed after it
                // would overwrite the owner's handler that CompletePreparation installs.
                authenticator.ProcessAsync();
            }
        }

        private void CompletePreparation(bool success)
        {
            lock (owner.gate)
            {
                // An attempt that has ended or reported says nothing more, so that "ready" never follows "closed".
                if (closed || outcomeReported)
                    return;
                if (!success)
                {
                    ReportOutcome(false);
                    Close(new NetworkControllerPreprocessFailedException());
                }
                else if (owner.Handler is null)
                    Close(new NeedNetworkControllerHandlerException());
                else
                {
                    // Read once here, so a Handler assigned later takes effect with the next
                    // attempt; installed before Ready is raised, so that the answer to a message
                    // sent from a Ready handler reaches it.
                    internalHandler = owner.Handler;
                    ReportOutcome(true);
                }
            }
        }

        private void ReportOutcome(bool available)
        {
            outcomeReported = true;
            owner.Ready?.Invoke(owner, new(available));
        }

        private void Handle(VoskPacket packet)
        {
            // A packet without an index carries -1 and leaves the owner's value alone: after
            // indexes 7 and -1 it is still 7.
            if (packet.Header.VoskMessageIndex != VoskPacketHeader.InvalidVoskMessageIndex)
                owner.RecentlyProcessedVoskMessageIndex = packet.Header.VoskMessageIndex;
            internalHandler?.Invoke(owner.Serializer.Deserialize(packet.Body, 0, packet.Body.Length));
        }
    }
}
