/*
 * Checks that the version the game shows, the one written into its saves and the number of its
 * assembly agree, and how the version text is drawn from assembly metadata. The first test reads
 * the real game assembly through a running host; the second builds throwaway assemblies in memory,
 * so that each metadata case can be set by hand.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Persistence;

namespace Ovanti.Tests.Config;

public class GameVersionTests
{
    [Fact]
    public void The_save_and_the_app_name_the_version_the_game_prints()
    {
        using var game = new HeadlessHost();
        var save = new PlayerDataWriter().Write(new PlayerData());
        var assemblyVersion = typeof(PlayerData).Assembly.GetName().Version!;

        Assert.Equal(GameVersion.Text, game.Host.Engine.App.Version);
        // IndexOf gives -1 when the name is missing, and the test asks for an index above zero
        // because the name must sit inside the save, not open it.
        Assert.True(save.AsSpan().IndexOf(Encoding.UTF8.GetBytes($"Ovanti, Version={assemblyVersion},")) > 0, "the save names another version of the game");
        Assert.StartsWith(assemblyVersion.ToString(3), GameVersion.Text);
    }

    [Theory]
    [InlineData("1.2.0-beta+4f3a9c1", "1.2.0-beta")]
    [InlineData("0.1.0", "0.1.0")]
    [InlineData(null, "3.4.5")]
    public void The_version_is_the_informational_one_without_its_source_revision(string? informational, string expected)
    {
        var name = new AssemblyName("VersionSample") { Version = new Version(3, 4, 5, 0) };
        var attributes = informational is null
            ? []
            : new[] { new CustomAttributeBuilder(typeof(AssemblyInformationalVersionAttribute).GetConstructor([typeof(string)])!, [informational]) };
        var assembly = AssemblyBuilder.DefineDynamicAssembly(name, AssemblyBuilderAccess.Run, attributes);

        Assert.Equal(expected, GameVersion.Of(assembly));
    }
}
