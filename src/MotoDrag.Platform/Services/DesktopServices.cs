using MotoDrag.Platform.Core;

namespace MotoDrag.Platform.Services;

public static class DesktopServices
{
    /// <summary>
    /// The services of a desktop run: the local clock, the locale's language, a vibration that only records
    /// (the backend may hook a gamepad rumble onto it), the system link opener and the HTTP form poster.
    /// Purchases and ads are set on the returned set by whoever builds them.
    /// </summary>
    public static ServiceSet Create(EngineLog log, TimeSpan? postTimeout = null) => new()
    {
        Clock = new SystemClock(),
        Language = new EnvironmentLanguage(),
        Vibration = new RecordingVibration(),
        CameraShake = new CameraShakeSetting(),
        UrlOpener = new UrlOpener(log),
        FormPoster = new HttpFormPoster(log, postTimeout),
    };
}
