using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;
using Larkmoor.Engine.Tweens;

namespace Larkmoor.Game.UI.Main;

/// <summary>
/// The bottom bar: three buttons that slide the screen between its pages (shop, map, rewards).
/// The side pages lie over a veiled map; the veil fades in as they slide in. Element 0 of
/// <see cref="lsSlide"/> holds the pages; further elements (the map) slide with it.
/// </summary>
public sealed class BotMainUI : Component
{
    public const int HomePage = 1;
    public const float SlideSeconds = 0.35f;
    public const float BlurOutSeconds = 0.3f;
    public const float MaxBlur = 5f;

    public ButtonItemBot[] lsButton = [];
    public GameObject[] lsSlide = [];
    public Image? bgHolder;
    public BlurMaterial mat = new();
    public List<float> lsPos = [1180f, 0f, -1180f];
    public int curentIndex;
    public GameObject? blur;

    protected override void Start()
    {
        curentIndex = HomePage;
        SetUp(HomePage);
    }

    public void SetUp(int index)
    {
        for (var i = 0; i < lsButton.Length; i++)
        {
            lsButton[i].SetUpItem(i == index);
        }
        if (index == curentIndex || index < 0 || index >= lsPos.Count || lsSlide.Length == 0)
        {
            return;
        }
        curentIndex = index;
        // The map lies on its own layer below the veil, so every strip slides together.
        foreach (var strip in lsSlide)
        {
            strip.Tweens.KillAll();
            strip.LocalMoveXTo(lsPos[index], SlideSeconds).SetEase(Ease.OutBack);
        }
        var owner = GameObject;
        owner.Tweens.KillAll();
        if (index == HomePage)
        {
            mat.SetFloat(BlurMaterial.SizeName, MaxBlur);
            owner.ValueTo(() => mat.Size, v => mat.SetFloat(BlurMaterial.SizeName, v), 0f, BlurOutSeconds)
                .OnComplete(() => bgHolder?.GameObject.SetActive(false));
        }
        else
        {
            bgHolder?.GameObject.SetActive(true);
            mat.SetFloat(BlurMaterial.SizeName, 0f);
            owner.ValueTo(() => mat.Size, v => mat.SetFloat(BlurMaterial.SizeName, v), MaxBlur, SlideSeconds);
        }
    }

    /// <summary>The page strip's position now.</summary>
    public float StripX => lsSlide.Length == 0 ? 0f : lsSlide[0].Transform.LocalPosition.X;

    /// <summary>Stands in for the blur material: its "_Size" sets how strongly the map behind is veiled.</summary>
    public sealed class BlurMaterial
    {
        public const string SizeName = "_Size";

        public float Size { get; private set; }

        public Image? target;

        public float maxAlpha = 0.85f;

        public void SetFloat(string name, float value)
        {
            if (name != SizeName)
            {
                return;
            }
            Size = value;
            if (target is not null)
            {
                target.Alpha = maxAlpha * Math.Clamp(value / MaxBlur, 0f, 1f);
            }
        }
    }
}
