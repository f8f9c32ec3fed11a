global using Orvane.Server.Accounts;
global using Orvane.Server.Computer;
global using Orvane.Server.Content;
global using Orvane.Server.Http;
global using Orvane.Server.Matches;
global using Orvane.Server.Storage;
