using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;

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

    /// <summary>Shows the word ("good", "great" or "per") the rules chose; a word already showing stays.</summary>
    public void ComboAnim(string word)
    {
        if (isCombo || Array.IndexOf(Skins, word) < 0)
        {
            return;
        }
        isCombo = true;
        if (skeAnim is not null)
        {
            skeAnim.GameObject.SetActive(true);
            skeAnim.SetSkin(word);
            skeAnim.ResetPose();
            skeAnim.Play("on");
        }
        if (GamePlayController.Instance is { } game)
        {
            game.isInTutorial = true;
        }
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
