using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.map;

/// <summary>Shows one of four loading pictures at random when the loading screen first shows.</summary>
public sealed class Random_Loading_image : Component
{
    public GameObject? image1;
    public GameObject? image2;
    public GameObject? image3;
    public GameObject? image4;

    // Upper bounds of r (0 to 100) for picture 1 to 4, first match wins.
    private static readonly float[] firstMapBounds = { 25f, 50f, 75f, 100f };
    private static readonly float[] laterMapBounds = { 60f, 73f, 86f, 100f };

    public override void Awake()
    {
        GameObject?[] images = { image1, image2, image3, image4 };
        foreach (var image in images) image?.SetActive(false);

        var bounds = GlobalKeys.actual_mapa.Get(Engine.Store, 1) == 1 ? firstMapBounds : laterMapBounds;
        var r = Engine.Random.Value() * 100f;
        for (var i = 0; i < bounds.Length; i++)
        {
            if (r > bounds[i]) continue;
            images[i]?.SetActive(true);
            return;
        }
    }
}
