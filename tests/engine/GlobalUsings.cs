global using Zarn.Engine.Assets;
global using Zarn.Engine.Graphics.Effects;
global using Zarn.Engine.Graphics.Models;
global using Zarn.Engine.Input;
global using Zarn.Engine.Maths;
global using Zarn.Engine.Platform;
global using Zarn.Engine.Scene;
global using Zarn.Engine.Time;
