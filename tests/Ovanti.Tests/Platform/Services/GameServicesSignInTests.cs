/*
 * Covers the path from a game host to its game services: which platform the host hands to the
 * game, what sign-in requires, and when answers arrive. Each test starts a host on its own
 * temporary folder, makes requests and steps the host, since callbacks are delivered by later
 * steps and not inside the request. Answers are kept in nullable variables, so that no answer yet
 * can be told apart from a refusal.
 */
using System.Collections;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Platform.Services;

/// <summary>How a game gets its platform, signs in, and hears back after its own frames.</summary>
public sealed class GameServicesSignInTests : IDisposable
{
    private readonly List<string> folders = [];

    /// <summary>
    /// Runs after each test and removes each folder with all the game wrote below it. Deleting a
    /// folder that does not exist throws, so this relies on one being there for every name in the
    /// list.
    /// </summary>
    public void Dispose()
    {
        foreach (var folder in folders)
            Directory.Delete(folder, recursive: true);
    }

    private GameHost StartGame(IGameServices? services = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-test-" + Guid.NewGuid().ToString("N"));
        folders.Add(folder);
        // Without given services the host gets none and picks its own. Otherwise it gets the local
        // set with just the game services replaced.
        return new GameHost(new GameHostOptions(new ManualClock(HeadlessHost.Start), 1, folder, Services: services is null ? null : OutsideServices.Local(folder, new ManualClock(HeadlessHost.Start)) with { GameServices = services }));
    }

    [Fact]
    public void A_game_gets_the_local_stand_in_of_its_data_folder_and_hears_from_it_after_a_later_frame()
    {
        var game = StartGame();
        var local = Assert.IsType<LocalGameServices>(game.GameServices);
        Assert.Same(local, game.DataCenter.gameServices);
        Assert.Equal(Path.Combine(Path.GetFullPath(folders[0]), "cloud"), local.CloudFolder);
        Assert.False(local.IsSignedIn);
        Assert.Equal("", local.DisplayName);

        local.Activate(new GameServicesConfiguration(SavedGamesEnabled: true));
        int askedOnFrame = -1, answeredAfterFrame = -1, answeredOnThread = -1;
        bool? signedIn = null, answeredInline = null;
        IEnumerator AskDuringAFrame()
        {
            // Starting the sequence runs it up to here, so the request below is made during the
            // first step and not before it.
            yield return null;
            askedOnFrame = game.Engine.Time.FrameCount;
            local.Authenticate(ok =>
            {
                signedIn = ok;
                answeredAfterFrame = game.Engine.Time.FrameCount;
                answeredOnThread = Environment.CurrentManagedThreadId;
            });
            // Evaluated directly after the request, so it becomes true only if the callback ran
            // inside the call.
            answeredInline = signedIn is not null;
        }
        game.DataCenter.StartSequence(AskDuringAFrame());
        game.Step();
        // A null would fail here as well, so this also proves that the first step reached the
        // request.
        Assert.False(answeredInline);
        Assert.False(local.IsSignedIn);
        game.Step();

        Assert.True(signedIn);
        // Compares frame numbers and not just step counts, so an answer delivered within the
        // asking frame would fail.
        Assert.True(answeredAfterFrame > askedOnFrame, $"asked on frame {askedOnFrame}, answered after frame {answeredAfterFrame}");
        Assert.Equal(Environment.CurrentManagedThreadId, answeredOnThread);
        Assert.True(local.IsSignedIn);
        Assert.Equal("Local player (offline)", local.DisplayName);
    }

    /// <summary>
    /// Without activation sign-in is refused, and opening a slot fails for want of a signed-in
    /// player. Activation alone allows sign-in but makes opening a slot bad input, and only the
    /// last row permits both.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, GameServicesStatus.AuthenticationError)]
    [InlineData(true, false, true, GameServicesStatus.BadInputError)]
    [InlineData(true, true, true, GameServicesStatus.Success)]
    public void Sign_in_needs_the_platform_activated_and_saved_games_need_them_enabled(
        bool activate, bool savedGamesEnabled, bool signsIn, GameServicesStatus openStatus)
    {
        var game = StartGame();
        var local = game.GameServices;
        if (activate)
            local.Activate(new GameServicesConfiguration(savedGamesEnabled));
        bool? signedIn = null;
        // A refused sign-in must still answer, with false. Silence would leave null and fail the
        // comparison.
        local.Authenticate(ok => signedIn = ok);
        game.Step(2);
        GameServicesStatus? opened = null;
        local.OpenSavedGame("slot", ConflictPolicy.LongestPlayTime, (s, _) => opened = s);
        game.Step(2);
        Assert.Equal(signsIn, signedIn);
        Assert.Equal(openStatus, opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scripted_platform_signs_in_only_a_player_who_accepts(bool accepts)
    {
        var scripted = new ScriptedGameServices { AcceptsSignIn = accepts };
        var game = StartGame(scripted);
        Assert.Same(scripted, game.DataCenter.gameServices);
        bool? signedIn = null;
        scripted.Authenticate(ok => signedIn = ok);
        // The scripted platform keeps the same rule as the local one: no answer before the host
        // has stepped.
        Assert.Null(signedIn);
        game.Step(2);
        Assert.Equal(accepts, signedIn);
        Assert.Equal(accepts, scripted.IsSignedIn);
    }
}
