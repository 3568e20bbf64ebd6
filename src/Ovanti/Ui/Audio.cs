/*
 * Creates the game's sound clips as public fields and publishes the holder through a static
 * reference set in Awake, from which code such as the radio menu in ButtonManager takes a clip and
 * hands it to the game's PlayEffect.
 */
using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>The holder of the game's sound clips.</summary>
public sealed class Audio : Behaviour
{
    /// <summary>
    /// Null until an Awake has run on the same thread, since each thread has its own copy; callers
    /// therefore read clips with ?. and may pass on a null clip.
    /// </summary>
    [ThreadStatic]
    public static Audio? staticAudioCenterScript;

    /// <summary>
    /// The clip receives the string, not the field's name, so renaming a field here leaves the
    /// clip's name unchanged.
    /// </summary>
    public AudioClip coinSound = new("coinSound");
    public AudioClip cashRegisterSound = new("cashRegisterSound");
    public AudioClip constructionSound = new("constructionSound");
    public AudioClip doorCloseSound = new("doorCloseSound");
    public AudioClip doorOpeningSound = new("doorOpeningSound");
    public AudioClip doubleSwishSound = new("doubleSwishSound");
    public AudioClip droneBoxSound = new("droneBoxSound");
    public AudioClip droneFlyingSound = new("droneFlyingSound");
    public AudioClip gemGiveThreeSound = new("gemGiveThreeSound");
    public AudioClip gemGiveGroupSound = new("gemGiveGroupSound");
    public AudioClip zarnSwishSound = new("zarnSwishSound");
    public AudioClip menuOpenSound = new("menuOpenSound");
    /// <summary>
    /// The radio menu plays this at volume 0.2 as it starts closing.
    /// </summary>
    public AudioClip menuCloseSound = new("menuCloseSound");
    public AudioClip menuSwishOpenSound = new("menuSwishOpenSound");
    public AudioClip menuSwishCloseSound = new("menuSwishCloseSound");
    public AudioClip menuClickSound = new("menuClickSound");
    public AudioClip milestoneAwardSound = new("milestoneAwardSound");
    public AudioClip moneyCollectSound = new("moneyCollectSound");
    public AudioClip slidingDoorOpenSound = new("slidingDoorOpenSound");
    public AudioClip slidingDoorCloseSound = new("slidingDoorCloseSound");
    public AudioClip textBubbleOpenSound = new("textBubbleOpenSound");
    public AudioClip textBubbleCloseSound = new("textBubbleCloseSound");
    public AudioClip touchFlyingObjectSound = new("touchFlyingObjectSound");
    public AudioClip touchSound = new("touchSound");

    /// <summary>The music loop.</summary>
    public AudioClip mainMusic = new("mainMusic");

    protected override void Awake()
    {
        // The first holder to wake on a thread stays published; a later one does not replace it.
        staticAudioCenterScript ??= this;
    }
}
