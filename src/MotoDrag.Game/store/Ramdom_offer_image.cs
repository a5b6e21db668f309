using MotoDrag.Platform.Core;

namespace MotoDrag.Game.store;

/// <summary>Shows one of four offer pictures, chosen by the day of the month.</summary>
public sealed class Ramdom_offer_image : Component
{
    public GameObject? image1, image2, image3_No_Offer, image4;

    public override void Start()
    {
        image1?.SetActive(false);
        image2?.SetActive(false);
        image3_No_Offer?.SetActive(false);
        image4?.SetActive(false);
        (PictureFor(Engine.Services.Clock.DayOfMonth) switch { 2 => image2, 3 => image3_No_Offer, 4 => image4, _ => image1 })?.SetActive(true);
    }

    /// <summary>Days 8–15 picture 2, 16–22 picture 4, 23–29 picture 3 (no offer), the rest picture 1.</summary>
    public static int PictureFor(int day) => day switch
    {
        >= 8 and <= 15 => 2,
        >= 16 and <= 22 => 4,
        >= 23 and <= 29 => 3,
        _ => 1,
    };
}
