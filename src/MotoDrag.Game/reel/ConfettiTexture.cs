using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.reel;

/// <summary>The look of a burst of UI particles: the colours its pieces are cut from.</summary>
public sealed record ConfettiTexture(string Name, Color[] Colors);
