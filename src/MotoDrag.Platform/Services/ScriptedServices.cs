namespace MotoDrag.Platform.Services;

/// <summary>A clock that reads whatever the test sets.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
}

public sealed class FixedLanguage(SystemLanguage language) : ILanguageService
{
    public SystemLanguage Language { get; set; } = language;
    /// <summary>Set to test a language the enum does not name; null follows <see cref="Language"/>.</summary>
    public string? CodeOverride { get; set; }
    public string Code => CodeOverride ?? LanguageCodes.Of(Language);
}

public sealed class RecordingStorePage : IStorePage
{
    public List<string> Opened { get; } = new();
    public void Open(string storeLink) => Opened.Add(storeLink);
}

/// <summary>Vibration that only remembers the last pattern; the desktop default too, where nothing buzzes.</summary>
public sealed class RecordingVibration : IVibration
{
    /// <summary>Forwards patterns to a device that can rumble (a gamepad), when the backend offers one.</summary>
    public Action<long[]>? Rumble { get; set; }
    public long[]? LastPattern { get; private set; }
    public int CancelCount { get; private set; }

    public void Vibrate(long[] patternMs, int repeat = -1)
    {
        LastPattern = patternMs;
        Rumble?.Invoke(patternMs);
    }

    public void Cancel() => CancelCount++;
}

public sealed class CameraShakeSetting : ICameraShake
{
    public float Exponent { get; set; } = 1f;
}

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}

public sealed class RecordingFormPoster : IFormPoster
{
    public List<(string Url, IReadOnlyList<KeyValuePair<string, string>> Fields)> Posts { get; } = new();
    public bool Succeed { get; set; } = true;

    public Task<bool> PostAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, CancellationToken cancel = default)
    {
        lock (Posts) Posts.Add((url, fields));
        return Task.FromResult(Succeed);
    }
}

public static class ScriptedServices
{
    /// <summary>A service set for tests: a fixed day, English, and recorders for everything that leaves the game.</summary>
    public static ServiceSet Create(DateTime? now = null, SystemLanguage language = SystemLanguage.English) => new()
    {
        Clock = new FixedClock(now ?? new DateTime(2026, 12, 22, 12, 0, 0)),
        Language = new FixedLanguage(language),
        Vibration = new RecordingVibration(),
        CameraShake = new CameraShakeSetting(),
        UrlOpener = new RecordingUrlOpener(),
        FormPoster = new RecordingFormPoster(),
        StorePage = new RecordingStorePage(),
    };
}
