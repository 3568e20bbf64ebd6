using Ovanti.Core;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Scene;

/// <summary>
/// The controllers' single-instance references. They are per thread, so that games run side by side
/// in tests; a new game on a thread clears them first, so every controller registers afresh.
/// </summary>
public static class ControllerReferences
{
    public static void Clear()
    {
        Game.staticGameScript = null;
        DataCenter.staticDataCenterScript = null;
        Localizer.staticLocalizerScript = null;
        Audio.staticAudioCenterScript = null;
        ButtonManager.staticButtonManagerScript = null;
        MoveCamera.staticMoveCameraScript = null;
    }
}
