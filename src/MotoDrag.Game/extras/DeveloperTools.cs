using MotoDrag.Platform.Core;
using MotoDrag.Platform.Input;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.extras;

/// <summary>
/// Developer keys that work in every scene: F3 shows the frame-rate read-outs, F4 flies a free camera (WASD,
/// mouse to look, Shift to hurry) for screenshots, F5 shakes the view for half a second.
/// </summary>
public sealed class DeveloperTools : Component
{
    /// <summary>The persistent object that carries the developer keys and their read-outs.</summary>
    public const string RootName = "Developer_tools";

    public const Key ReadoutKey = Key.F3, FreeLookKey = Key.F4, ShakeKey = Key.F5;
    public const string FreeCameraName = "Free_look_camera";
    /// <summary>Above every camera a scene has.</summary>
    public const float FreeCameraDepth = 1000f;

    public GameObject? Readouts;
    private GameObject? freeCamera;

    /// <summary>The player's setting shows the read-outs from the start; F3 still flips them.</summary>
    public override void Start()
    {
        if (Engine.Services.PlayerSettings?.ShowFrameRate == true) Readouts?.SetActive(true);
    }

    /// <summary>Shows or hides the read-outs, as the settings screen asks.</summary>
    public static void ShowReadouts(Engine engine, bool on) =>
        engine.Persistent.Find(RootName)?.GetComponent<DeveloperTools>()?.Readouts?.SetActive(on);

    public bool FreeLookOn => freeCamera != null && freeCamera.Scene == Engine.ActiveScene;

    public override void Update()
    {
        var input = Engine.Input;
        if (freeCamera != null && !FreeLookOn)
        {
            // The scene it flew in has gone.
            freeCamera = null;
            input.CursorLocked = false;
        }
        if (input.TextFieldFocused) return;
        if (input.GetKeyDown(ReadoutKey) && Readouts != null) Readouts.SetActive(!Readouts.ActiveSelf);
        if (input.GetKeyDown(FreeLookKey)) ToggleFreeLook();
        if (input.GetKeyDown(ShakeKey)) Shake();
    }

    private void ToggleFreeLook()
    {
        if (FreeLookOn)
        {
            Engine.Destroy(freeCamera!);
            freeCamera = null;
            Engine.Input.CursorLocked = false;
            return;
        }
        var scene = Engine.ActiveScene;
        if (scene == null) return;
        var view = scene.ViewCamera;
        freeCamera = scene.CreateObject(FreeCameraName);
        if (view != null)
        {
            freeCamera.Transform.LocalPosition = view.Transform.Position;
            var e = view.Transform.LocalEulerAngles;
            freeCamera.Transform.LocalEulerAngles = new(e.X, e.Y, 0f);
        }
        freeCamera.AddComponent(new Camera { FieldOfView = view?.FieldOfView ?? 60f, Far = view?.Far ?? 1000f, Depth = FreeCameraDepth });
        freeCamera.AddComponent(new FPCharacter { speed = 6f, speedfast = 5f });
        freeCamera.AddComponent(new FPMouseLook { minimumVert = -80f, maximumVert = 80f, sensitivityHor = 2f, sensitivityVert = 2f });
    }

    private void Shake()
    {
        var view = Engine.ActiveScene?.ViewCamera;
        if (view == null) return;
        var shaker = view.GetComponent<My_camera_shaker>() ?? view.GameObject.AddComponent(new My_camera_shaker());
        shaker.StartCoroutine(shaker.shaker(0.5f, 0.08f));
    }
}
