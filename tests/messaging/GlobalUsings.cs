global using System.Net;
global using System.Net.Sockets;
global using Microsoft.Extensions.Time.Testing;
global using Zarn.Messaging.Catalogue;
global using Zarn.Messaging.Client;
global using Zarn.Messaging.Handshake;
global using Zarn.Messaging.Serialization;
global using Zarn.Messaging.Transport;
