namespace MotoDrag.Game.shared;

/// <summary>The languages the game's texts are written in.</summary>
public enum GameLanguage { English, Spanish, French }
