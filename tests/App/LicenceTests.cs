/*
 * Reads the dependency list built with the game and checks that the shipped credits name each
 * package in it.
 */
using System.Text.Json;

namespace Orvane.Desktop.Tests;

public sealed class LicenceTests
{
    [Fact]
    public void EveryLibraryThatShipsWithTheGameIsCreditedWithItsLicence()
    {
        using var shipped = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "orvane.deps.json")));
        // Keys have the form name/version, so "Some.Package/1.2.3" gives "Some.Package"; entries
        // of another type are left out.
        var packages = shipped.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == "package")
            .Select(library => library.Name.Split('/')[0]);
        var credits = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets/licenses/libraries.txt"));

        // The line break before the name rejects a match inside a longer name.
        Assert.All(packages, package => Assert.Contains($"\n{package}, for ", credits));
        Assert.Contains("Permission is hereby granted, free of charge", credits);
    }
}
