global using Zarn.Messaging.Catalogue;
global using Zarn.Messaging.Client;
global using Zarn.Messaging.Handshake;
global using Zarn.Messaging.Serialization;
global using Zarn.Messaging.Transport;
