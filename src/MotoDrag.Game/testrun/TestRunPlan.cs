namespace MotoDrag.Game.testrun;

/// <summary>
/// One test run as chosen: the strip's scene, the bike, the scene to go back to, and the last race's result the
/// career carries to its next race start (a test run's own start would take it).
/// </summary>
public sealed record TestRunPlan(int Strip, string Bike, int ReturnScene, int CarriedResult);
