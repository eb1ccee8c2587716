global using Zarn.Guests;
global using Zarn.Journeys.Harness;
