using MotoDrag.Game.reel;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.store;

/// <summary>The currency counters of the reel machine: each kind of reward the slots pay shows its counter.</summary>
public sealed class UIProfileController : Component
{
    /// <summary>The counters' own currency numbering: Coin 1, Diamond 2.</summary>
    public enum RewardType { None = 0, Coin = 1, Diamond = 2 }

    public sealed class UIProfileElement
    {
        public RewardType rewardType;
        public GameObject? UIElement;
    }

    public UIProfileElement[] UIProfileElements = Array.Empty<UIProfileElement>();

    public override void Start()
    {
        var slots = GameController.ins?.SlotTypes;
        if (slots == null) return;
        for (var i = 0; i < slots.Length; i++)
        {
            switch (slots[i].rewardCategory)
            {
                case RewardEnum.Diamond: ShowAll(RewardType.Diamond); break;
                case RewardEnum.Coin: ShowAll(RewardType.Coin); break;
                default:
                    // The slot number indexes the counters; a machine with more slots than counters has nothing to hide there.
                    if (i < UIProfileElements.Length) UIProfileElements[i].UIElement?.SetActive(false);
                    break;
            }
        }
    }

    private void ShowAll(RewardType type)
    {
        foreach (var e in UIProfileElements)
            if (e.rewardType == type) e.UIElement?.SetActive(true);
    }
}
