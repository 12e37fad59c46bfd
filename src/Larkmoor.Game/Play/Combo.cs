using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;

namespace Larkmoor.Game.Play;

/// <summary>
/// The combo word after a turn with two or more clears: "good", "great" or "per". While it shows
/// the game keeps the direction buttons locked; the word lifts the lock when it goes.
/// </summary>
public sealed class Combo : Component
{
    public const float ShowSeconds = 2.5f;
    private const float ParticleDelay = 0.3f;
    private static readonly string[] Skins = ["good", "great", "per"];
    private static readonly string[] Sounds = [nameof(FXSound.Fx_ComboGood), nameof(FXSound.Fx_ComboGreat), nameof(FXSound.Fx_ComboPerfect)];

    public Animator? skeAnim;
    public ParticleEffect? effect;
    public bool isCombo;

    private Action playEffect = null!;
    private Action endCombo = null!;

    /// <summary>The word shown now or last, by its skin name.</summary>
    public string Skin => skeAnim?.Skin ?? "";

    protected override void Awake()
    {
        playEffect = () => effect?.Play();
        endCombo = EndCombo;
    }

    /// <summary>1 "good", 2 "great", 3 "per"; any other index, or a word already showing, does nothing.</summary>
    public void ComboAnim(int index)
    {
        if (isCombo || index is < 1 or > 3)
        {
            return;
        }
        isCombo = true;
        var skin = Skins[index - 1];
        if (skeAnim is not null)
        {
            skeAnim.GameObject.SetActive(true);
            skeAnim.SetSkin(skin);
            skeAnim.ResetPose();
            skeAnim.Play("on");
        }
        GameSfx.Play(Sounds[index - 1]);
        GameEvents.Record("combo", ("word", skin));
        Invoke(playEffect, ParticleDelay);
        Invoke(endCombo, ShowSeconds);
    }

    private void EndCombo()
    {
        skeAnim?.GameObject.SetActive(false);
        isCombo = false;
        if (GamePlayController.Instance is { } game)
        {
            game.isInTutorial = false;
        }
    }
}
