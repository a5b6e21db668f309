namespace MotoDrag.Game.reel;

/// <summary>What a reward slot of the reel machine pays.</summary>
public enum RewardEnum { None = 0, Coin = 1, Diamond = 2 }
