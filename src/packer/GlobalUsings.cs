global using Zarn.Engine.Maths;
global using Zarn.Packer.Pipeline;
