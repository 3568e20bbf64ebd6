using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Platform.Services;

/// <summary>How a game gets its platform, signs in, and hears back on its own frame loop.</summary>
public sealed class GameServicesSignInTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_game_gets_the_local_stand_in_of_its_data_folder_and_hears_from_it_on_a_later_frame()
    {
        var local = Assert.IsType<LocalGameServices>(host.State.gameServices);
        Assert.Equal(Path.Combine(Path.GetFullPath(host.DataDirectory), "cloud"), local.CloudFolder);
        Assert.False(local.IsSignedIn);
        Assert.Equal("", local.DisplayName);

        local.Activate(new GameServicesConfiguration(SavedGamesEnabled: true));
        int askedOnFrame = host.Engine.time.frameCount;
        int answeredOnFrame = -1, answeredOnThread = -1;
        bool? signedIn = null;
        local.Authenticate(ok =>
        {
            signedIn = ok;
            answeredOnFrame = host.Engine.time.frameCount;
            answeredOnThread = Environment.CurrentManagedThreadId;
        });
        Assert.Null(signedIn);
        Assert.False(local.IsSignedIn);
        host.Step(2);

        Assert.True(signedIn);
        Assert.True(answeredOnFrame > askedOnFrame);
        Assert.Equal(Environment.CurrentManagedThreadId, answeredOnThread);
        Assert.True(local.IsSignedIn);
        Assert.Equal("Local player (offline)", local.DisplayName);
    }

    [Theory]
    [InlineData(false, false, false, GameServicesStatus.AuthenticationError)]
    [InlineData(true, false, true, GameServicesStatus.BadInputError)]
    [InlineData(true, true, true, GameServicesStatus.Success)]
    public void Sign_in_needs_the_platform_activated_and_saved_games_need_them_enabled(
        bool activate, bool savedGamesEnabled, bool signsIn, GameServicesStatus openStatus)
    {
        var local = (LocalGameServices)host.State.gameServices!;
        if (activate)
            local.Activate(new GameServicesConfiguration(savedGamesEnabled));
        bool? signedIn = null;
        local.Authenticate(ok => signedIn = ok);
        GameServicesStatus? opened = null;
        host.Step(2);
        local.OpenSavedGame("slot", ConflictPolicy.LongestPlayTime, (s, _) => opened = s);
        host.Step(2);
        Assert.Equal(signsIn, signedIn);
        Assert.Equal(openStatus, opened);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_scripted_platform_signs_in_only_a_player_who_accepts(bool accepts, bool signsIn)
    {
        var scripted = new ScriptedGameServices { AcceptsSignIn = accepts };
        GameServicesPump.Attach(host.Engine, scripted);
        bool? signedIn = null;
        scripted.Authenticate(ok => signedIn = ok);
        Assert.Null(signedIn);
        host.Step(2);
        Assert.Equal(signsIn, signedIn);
        Assert.Equal(signsIn, scripted.IsSignedIn);
    }

    [Fact]
    public void A_game_started_with_a_platform_uses_that_one()
    {
        var scripted = new ScriptedGameServices { IsSignedIn = true };
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = new GameHost(new GameHostOptions(new ManualClock(HeadlessHost.Start), 1, folder, gameServices: scripted));
            Assert.Same(scripted, game.dataCenter.gameServices);
            game.dataCenter.SaveCloud();
            game.Step(4);
            Assert.Single(scripted.Opened);
            Assert.False(game.dataCenter.currentlySaving);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
