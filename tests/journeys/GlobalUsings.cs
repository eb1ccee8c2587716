global using Zarn.Guests;
global using Zarn.Guests.Hosting;
global using Zarn.Guests.Piloting;
global using Zarn.Guests.Steps;
global using Zarn.Journeys.Harness;
