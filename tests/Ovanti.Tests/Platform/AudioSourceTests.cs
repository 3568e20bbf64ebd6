/*
 * Checks which sound events an AudioSource queues on the engine and at what volume. Each test uses
 * one source at volume 0.5 and reads the queue through Events, which reduces it to comparable
 * tuples.
 */
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Coin = new("coinSound");
    private static readonly AudioClip Music = new("music");

    private readonly Engine engine = TestEngine.Create();
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        source = engine.CreateObject("Audio").AddComponent<AudioSource>();
        source.volume = 0.5f;
    }

    private List<(string, AudioEventKind, float)> Events() =>
        engine.Audio.Pending.Select(e => (e.Clip.Name, e.Kind, e.Volume)).ToList();

    [Fact]
    public void One_shots_play_at_the_source_volume_times_the_scale_unless_muted_or_hidden()
    {
        // The scale multiplies the source volume: 0.5 × 0.2 = 0.1. The muted and hidden calls
        // below must queue nothing.
        source.PlayOneShot(Coin, 0.2f);
        source.PlayOneShot(Coin);
        source.mute = true;
        source.PlayOneShot(Coin);
        source.mute = false;
        source.SceneObject.SetActive(false);
        source.PlayOneShot(Coin);
        Assert.Equal([("coinSound", AudioEventKind.OneShot, 0.1f), ("coinSound", AudioEventKind.OneShot, 0.5f)], Events());
        engine.Audio.Clear();
        Assert.Empty(engine.Audio.Pending);
    }

    [Fact]
    public void A_muted_source_still_runs_its_clip_silently_and_hiding_it_stops_the_clip()
    {
        source.clip = Music;
        source.loop = true;
        source.mute = true;
        source.Play();
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on a hidden source neither starts the clip nor queues an event.
        source.Play();
        Assert.False(source.IsPlaying);
        source.SceneObject.SetActive(true);
        source.Stop();
        // Muting leaves the Play event at 0.5. Hiding and the later Stop call together yield a
        // single Stop event.
        Assert.Equal([("music", AudioEventKind.Play, 0.5f), ("music", AudioEventKind.Stop, 0f)], Events());
    }
}
