using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game;

/// <summary>Takes the player back to the title screen from a scene that offers nothing else yet.</summary>
public sealed class BackToMenuButton : Component
{
    public const string ButtonName = "Button_back_menu";

    public override void Update()
    {
        if (Engine.Input.GetButtonUp(ButtonName)) Engine.LoadScene(SceneTable.MenuName);
    }
}
