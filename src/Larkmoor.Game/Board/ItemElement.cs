using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Core;

namespace Larkmoor.Game.Boards;

/// <summary>
/// The parts of a cone, virus, wreck car or barrier piece that the goal counters change: its
/// picture per stage, the wreck's body and hit effect, and the puff of a cone hit.
/// </summary>
public sealed class ItemElement : Component
{
    private const float ConeHideDelay = 0.5f;
    private const int WreckStages = 5;
    private static readonly string[] ConeSprites = ["cone_1", "cone_2", "cone_3", "cone_4"];

    public bool isBarberHead;
    public Animator? animFx1;
    public Animator? AnimFx2;
    public SpriteRenderer spriteSkin = null!;
    public ParticleEffect? effectSmoke;

    /// <summary>Cones: entry n − 1 for n hits left. Wreck car: entry n − 1 for body level "lv" + n.</summary>
    public string[] lsSprite = [];

    /// <summary>Gives a board item its parts; items without staged goals get none.</summary>
    public static void AttachTo(GameObject obj, CatalogueItem item)
    {
        if (!ContentIds.IsConeFamily(item.Id) && !ContentIds.IsWreckCar(item.Id) && !ContentIds.IsBarrier(item.Id))
        {
            return;
        }
        var element = obj.AddComponent<ItemElement>();
        element.isBarberHead = item.IsBarrierHead;
        element.spriteSkin = obj.RequireComponent<SpriteRenderer>();
        if (ContentIds.IsTrafficCone(item.Id))
        {
            element.lsSprite = ConeSprites;
            element.effectSmoke = AddSmoke(obj);
        }
        else if (ContentIds.IsWreckCar(item.Id))
        {
            element.lsSprite = new string[WreckStages];
            for (var i = 0; i < WreckStages; i++)
            {
                element.lsSprite[i] = "wreck_" + i;
            }
            element.animFx1 = DefineBodyLevels(obj.RequireComponent<Animator>());
            element.AnimFx2 = AddHitEffect(obj);
        }
    }

    /// <summary>Shows the wreck's body at level "lv" + n and plays that level once.</summary>
    public void PlayBodyLevel(int level)
    {
        var index = level - 1;
        if (index >= 0 && index < lsSprite.Length)
        {
            spriteSkin.Sprite = lsSprite[index];
        }
        animFx1?.Play("lv" + level);
    }

    public void OnTrafficConnerDone() => Invoke(() => GameObject.SetActive(false), ConeHideDelay);

    private static Animator DefineBodyLevels(Animator body)
    {
        for (var level = 1; level <= WreckStages; level++)
        {
            body.Define("lv" + level, AnimationClip.Squash(0.3f, 0.15f));
        }
        return body;
    }

    private static Animator AddHitEffect(GameObject obj)
    {
        var hit = obj.CreateChild("hit");
        hit.Transform.Size = obj.Transform.Size;
        var sprite = hit.AddComponent<SpriteRenderer>();
        sprite.Sprite = "sparkle";
        sprite.SortingOrder = BoardLayers.Marker;
        sprite.RaycastTarget = false;
        var animator = hit.AddComponent<Animator>();
        animator.Define("on", AnimationClip.Pop(0.35f));
        hit.SetActive(false);
        return animator;
    }

    private static ParticleEffect AddSmoke(GameObject obj)
    {
        var smoke = obj.CreateChild("smoke");
        smoke.Transform.Size = obj.Transform.Size;
        var effect = smoke.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Puff;
        effect.Burst = 6;
        effect.Scale = 0.3f;
        effect.SortingOrder = BoardLayers.Effect;
        return effect;
    }
}
