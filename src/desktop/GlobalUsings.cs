global using SDL;
global using static SDL.SDL3;
global using Zarn.Engine.Graphics;
global using Zarn.Engine.Graphics.Effects;
global using Zarn.Engine.Graphics.Models;
global using Zarn.Engine.Input;
global using Zarn.Engine.Maths;
global using Zarn.Engine.Platform;
