global using Zarn.Guests.Hosting;
global using Zarn.Guests.Piloting;
global using Zarn.Guests.Piloting.Objectives;
global using Zarn.Guests.Steps;
