global using Microsoft.Extensions.Logging;
global using Zarn.Engine.Assets;
global using Zarn.Engine.Platform;
