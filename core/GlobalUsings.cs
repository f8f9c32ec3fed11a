global using Orvane.Core.Constants;
global using Orvane.Core.Enums;
