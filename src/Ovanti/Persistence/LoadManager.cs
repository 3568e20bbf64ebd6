using System.Collections;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Persistence;

/// <summary>
/// The loading scene's controller: plays the intro (a tap skips it), signs the player in to the game
/// services, then loads the main scene in the background while the bar fills. A player who is not
/// signed in, or who declines, still plays.
/// </summary>
public sealed class LoadManager : Behaviour
{
    /// <summary>The state of the intro on the camera's animator.</summary>
    public const string IntroState = "Intro";

    public Animator? mainCameraAnimator;
    public Image? loadingPercentageBar;
    public SceneLoadOperation? asyncOperation;

    /// <summary>The game services to sign in to.</summary>
    public IGameServices? gameServices;

    /// <summary>Builds the main scene when it is loaded.</summary>
    public Action<Engine>? buildMainScene;

    private bool signInStarted;

    protected override void Awake() => StartSequence(WaitForAnimationEndCo());

    protected override void Update()
    {
        if (!signInStarted && Engine.Input.TouchCount > 0 && Engine.Input.GetTouch(0).Phase == TouchPhase.Began)
            mainCameraAnimator?.Play(IntroState, 0, 1f);
    }

    /// <summary>Waits for the intro to play through, then signs in.</summary>
    public IEnumerator WaitForAnimationEndCo()
    {
        while (mainCameraAnimator is not null && mainCameraAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f)
            yield return null;
        LoginSocial();
    }

    /// <summary>Activates the services with saved games; asks to sign in unless signed in already; loads on either answer.</summary>
    public void LoginSocial()
    {
        signInStarted = true;
        if (gameServices is null)
        {
            LoadAsynchronously(SceneNames.Main);
            return;
        }
        gameServices.Activate(new GameServicesConfiguration(SavedGamesEnabled: true));
        if (gameServices.IsSignedIn)
            LoadAsynchronously(SceneNames.Main);
        else
            gameServices.Authenticate(_ => LoadAsynchronously(SceneNames.Main));
    }

    /// <summary>Loads the main scene in the background; the bar shows progress ÷ 0.9, kept within 0..1.</summary>
    public void LoadAsynchronously(string sceneName)
    {
        if (asyncOperation is not null || buildMainScene is null)
            return;
        asyncOperation = Engine.Scenes.LoadSceneAsync(sceneName, buildMainScene);
        StartSequence(FillLoadingBarCo(asyncOperation));
    }

    private IEnumerator FillLoadingBarCo(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            if (loadingPercentageBar is not null)
                loadingPercentageBar.fillAmount = Math.Clamp(operation.Progress / SceneLoadOperation.LoadedProgress, 0f, 1f);
            yield return null;
        }
    }
}
