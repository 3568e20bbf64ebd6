using System.Collections;
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Bonuses.FlyingObjects;

/// <summary>
/// The box a touched drone drops: it falls until its foot meets the ground's collider (tagged
/// "Ground"), then stops, pops open with a sound and is gone a little later.
/// </summary>
public sealed class DroneBox : Behaviour
{
    public const string GroundTag = "Ground";
    public const string PopOutTrigger = "PopOut";
    public const float PopOutVolume = 0.5f;
    public const float ShownAfterLanding = 1.2f;

    public Rigidbody2D? myRb;
    public Animator? myAnimator;
    public SpriteRenderer? myImg;
    public AudioSource? audioCenterAudioSource;

    /// <summary>The ground the box lands on.</summary>
    public Collider2D? groundCollider;

    /// <summary>How far below the box's centre its foot is, in its own units.</summary>
    public float footBelow = 48f;

    /// <summary>The box has landed and is popping open.</summary>
    public bool landed;

    /// <summary>Starts the fall from where the box was placed.</summary>
    public void Drop()
    {
        landed = false;
        if (myRb is null)
            return;
        myRb.velocity = Vector2.Zero;
        myRb.angularVelocity = 0;
        myRb.simulated = true;
    }

    protected override void Update()
    {
        if (landed || myRb is not { simulated: true } || groundCollider is null)
            return;
        var foot = SceneObject.TransformPoint(new Vector3(0, -footBelow, 0));
        if (groundCollider.enabled && groundCollider.SceneObject.ActiveInHierarchy && groundCollider.Tag == GroundTag
            && groundCollider.OverlapPoint(new Vector2(foot.X, foot.Y)))
            StartSequence(LandCo());
    }

    /// <summary>On the ground: the body stops, the box pops open with its sound, and it goes a moment later.</summary>
    public IEnumerator LandCo()
    {
        landed = true;
        if (myRb is not null)
        {
            myRb.simulated = false;
            myRb.velocity = Vector2.Zero;
        }
        myAnimator?.SetTrigger(PopOutTrigger);
        if (Audio.staticAudioCenterScript is { } audio)
            audioCenterAudioSource?.PlayOneShot(audio.droneBoxSound, PopOutVolume);
        yield return Wait.Seconds(ShownAfterLanding);
        SceneObject.SetActive(false);
    }
}
