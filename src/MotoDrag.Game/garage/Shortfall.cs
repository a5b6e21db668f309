namespace MotoDrag.Game.garage;

/// <summary>Which balance a garage purchase found short: parts are paid in cash, bikes in gold.</summary>
public enum Shortfall { Cash, Gold }
