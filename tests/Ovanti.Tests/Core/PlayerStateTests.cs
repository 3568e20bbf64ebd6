/*
 * Checks the two-way copy between the saved record, `PlayerData`, and the live game state, plus
 * the values of a new game and the play-time stamp. Reflection walks the record's public fields,
 * so a new field joins the copy test by itself, provided `Sample` knows its type. xUnit builds a
 * new instance per test, and the constructor steps the host once before the test touches the
 * state.
 */
using System.Numerics;
using System.Reflection;
using Ovanti.Core;

namespace Ovanti.Tests.Core;

public sealed class PlayerStateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PlayerStateTests() => host.Step();

    public void Dispose() => host.Dispose();

    private static readonly FieldInfo[] RecordFields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A distinct value for every record field, so a swapped or forgotten copy shows.</summary>
    private static object Sample(Type type, int i) => type switch
    {
        _ when type == typeof(bool) => i % 2 == 0,
        _ when type == typeof(int) => 1000 + i,
        _ when type == typeof(float) => i + 0.25f,
        _ when type == typeof(string) => "text " + i,
        _ when type == typeof(DateTime) => new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Local).AddMinutes(i),
        _ when type == typeof(TimeSpan) => TimeSpan.FromSeconds(i),
        _ when type == typeof(bool[]) => new[] { true, false, i % 3 == 0 },
        _ when type == typeof(int[]) => new[] { i, -i, 7 },
        _ when type == typeof(float[]) => new[] { i * 0.5f, -1f },
        _ when type == typeof(string[]) => new[] { "a" + i, null!, "b" },
        _ => throw new InvalidOperationException(type.Name),
    };

    [Fact]
    public void The_record_has_its_139_fields_and_the_live_state_one_for_each()
    {
        Assert.Equal(PlayerData.FieldCount, RecordFields.Length);
        var live = typeof(DataCenter);
        foreach (var f in RecordFields)
        {
            // A live vector is stored as separate floats, so fooX, fooY and fooZ are looked up as
            // foo; the full name is the fallback for a field whose own name ends in one of these
            // letters.
            string name = f.Name.EndsWith('X') || f.Name.EndsWith('Y') || f.Name.EndsWith('Z') ? f.Name[..^1] : f.Name;
            var liveField = live.GetField(name) ?? live.GetField(f.Name);
            Assert.True(liveField is not null, $"no live field for {f.Name}");
        }
    }

    [Fact]
    public void Loading_up_and_unloading_carries_every_field_and_shares_the_arrays()
    {
        var record = host.State.saveState;
        for (int i = 0; i < RecordFields.Length; i++)
            RecordFields[i].SetValue(record, Sample(RecordFields[i].FieldType, i));
        // Keeps the references set above, so arrays can later be compared by identity and not by
        // content.
        var original = RecordFields.Select(f => f.GetValue(record)).ToArray();

        // The names run against the direction of the copy: unloading moves the record into the
        // live state, loading up writes the live state into the record. The blank record between
        // them proves that the values went through the live state.
        host.State.UnloadPlayerData();
        host.State.saveState = new PlayerData();
        host.State.LoadUpPlayerData();

        for (int i = 0; i < RecordFields.Length; i++)
        {
            var value = RecordFields[i].GetValue(host.State.saveState);
            if (value is Array)
                Assert.Same(original[i], value);
            else
                Assert.Equal(original[i], value);
        }
        // Floats are sampled as index + 0.25, so the hand's X, Y and Z are record fields 129, 130
        // and 131.
        Assert.Equal(new Vector3(129.25f, 130.25f, 131.25f), host.State.tutorialHandPositon);
        host.State.fillAmounts[0] = 0.75f;
        Assert.Equal(0.75f, host.State.saveState.fillAmounts[0]);
    }

    [Fact]
    public void A_new_game_owns_the_first_store_with_no_play_time()
    {
        var s = host.State;
        // Three days on the counter first, so that zero must come from the reset.
        s.totalTimePlayed = TimeSpan.FromDays(3);
        s.SetBeginingOfGameValues();
        s.SetNewGameValues();
        Assert.True(s.buildingHasBeenPurchased[0]);
        Assert.Equal(1, s.numberOfStoresCurrentlyOwned);
        Assert.Equal(TimeSpan.Zero, s.totalTimePlayed);
        Assert.Equal(HeadlessHost.Start, s.dateAndTimePlayerBeginPlaying);
        Assert.Equal("ZarnTutorialAnimation4", s.tutorialZarnCurrentAnimTrigger);
        Assert.Equal(new Vector3(0, 0, -10), s.mainCameraCurrentHomePosition);
        Assert.Equal(new Vector3(-10, 0, 0), s.foregroundBuildingsCurrentHomePosition);
        Assert.True(s.playerPastCloudPopUp);
        Assert.Equal(1, s.currentTutorialPlayerIsOn);
    }

    [Fact]
    public void Play_time_is_the_wall_clock_time_since_the_game_began()
    {
        host.Clock.Advance(TimeSpan.FromHours(5));
        host.State.StampPlayTime();
        Assert.Equal(TimeSpan.FromHours(5), host.State.totalTimePlayed);
        Assert.Equal(HeadlessHost.Start.AddHours(5), host.State.mostRecentlySavedDateAndTime);
    }

    [Fact]
    public void A_start_of_play_in_the_future_never_makes_play_time_negative()
    {
        // Now minus this start would be -3 days; the total is held at zero while the save stamp
        // still takes the current time.
        host.State.dateAndTimePlayerBeginPlaying = HeadlessHost.Start.AddDays(3);
        host.State.StampPlayTime();
        Assert.Equal(TimeSpan.Zero, host.State.totalTimePlayed);
        Assert.Equal(HeadlessHost.Start, host.State.mostRecentlySavedDateAndTime);
    }
}
