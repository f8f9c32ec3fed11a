global using Orvane.Core.Constants;
global using Orvane.Core.Content;
global using Orvane.Core.Enums;
