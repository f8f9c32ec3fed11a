global using System.Numerics;
global using Orvane.Client.Presentation;
global using Orvane.Client.Services;
global using Orvane.Engine;
