/*
 * Builds the hidden end-of-level screen once and returns the controller that will run it. Build
 * creates the canvas and popup, and four helpers then hang the win banner, lose banner, star
 * result and lose result on the same content object, storing in the controller the references it
 * needs. Those four groups are left inactive, so nothing but the bare popup and the confetti
 * emitter is active until other code switches a stage on. The stars that fly in are passed as a
 * template through startOn. StarSlots ties the two halves together, since it sets the number of
 * empty slots and of flying stars.
 */
using System.Numerics;
using Larkmoor.Engine;
using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;
using Larkmoor.Game.Presentation;
using Larkmoor.Game.UI;
using Larkmoor.Game.UI.Popups;

namespace Larkmoor.Game.Scenes;

/// <summary>
/// The end-of-level panel: a win or lose banner on the first stage, then the result panel,
/// stars and score after a win, the level and score after a loss.
/// </summary>
internal static class GamePlaySceneEndPanel
{
    /// <summary>
    /// Higher than the 10 given to the HUD canvas and the -10 of the background, so the end panel
    /// ranks above both.
    /// </summary>
    public const int CanvasOrder = 50;
    private static readonly Vector2 PanelSize = new(860f, 1000f);
    private static readonly Vector2 StarSize = new(180f, 180f);
    /// <summary>
    /// Runs left to right, with the middle slot 50 units higher than its neighbours. The array
    /// length also sizes the star arrays below, so adding a position here adds a slot and a flying
    /// star together.
    /// </summary>
    private static readonly Vector2[] StarSlots = [new(-230f, 190f), new(0f, 240f), new(230f, 190f)];
    /// <summary>
    /// Shared by the win and the loss result, which keeps Retry on the left in both.
    /// </summary>
    private static readonly Vector2 LeftButton = new(-190f, -330f);
    private static readonly Vector2 RightButton = new(190f, -330f);

    public static GameEndController Build(Runtime runtime)
    {
        var canvas = PopupTemplate.CreateCanvas(runtime, "WinPanel", CanvasOrder);
        // The title is empty because the banners and results bring their own headlines. The
        // content read on the next line must be set by this call, as the null-forgiving operator
        // silences the compiler but would not stop a null reference exception.
        var end = PopupTemplate.Build<GameEndController>(canvas, "GameEnd", new PopupLook("", PanelSize) { Parts = PopupParts.Close });
        var content = end.content!.GameObject;
        BuildWinBanner(end, content);
        BuildLoseBanner(end, content);
        BuildStarResult(end, content);
        BuildLoseResult(end, content);
        end.startOn = EarnedStars();
        return end;
    }

    private static void BuildWinBanner(GameEndController end, GameObject content)
    {
        var banner = content.CreateChild("WinBanner");
        Picture(banner, "Star", "star_on", new Vector2(0f, 90f), new Vector2(300f, 300f));
        Text(banner, "Caption", "Level complete!", new Vector2(0f, -170f), 76f);
        // Bursts out of the star and rains down over the panel.
        var confetti = content.CreateChild("Confetti", new Vector2(0f, 90f));
        // Same centre and 300 by 300 box as the star in the banner. The emitter is a sibling of
        // the banner, not its child, so hiding the banner at the end of this method leaves the
        // confetti object active.
        confetti.Transform.Size = new Vector2(300f, 300f);
        var effect = confetti.AddComponent<ParticleEffect>();
        effect.Style = ParticleStyle.Confetti;
        effect.Burst = 50;
        effect.Rate = 40f;
        effect.EmitSeconds = 0.8f;
        effect.Scale = 110f;
        end.Win = banner;
        end.winPar = effect;
        // Hidden last, once the controller holds both the banner and the effect and can bring them
        // up itself.
        banner.SetActive(false);
    }

    private static void BuildLoseBanner(GameEndController end, GameObject content)
    {
        var banner = content.CreateChild("LoseBanner");
        Picture(banner, "Moves", "moves_badge", new Vector2(0f, 90f), new Vector2(280f, 280f));
        // Drawn like the move counter above the board, run down to nothing.
        var caption = PopupTemplate.CreateLabel(banner, "MovesCaption", "Moves", new Vector2(0f, 140f), new Vector2(220f, 50f), 44f, Color.White);
        // CreateLabel takes a fill colour but no outline here, so the outline is set on the
        // returned label.
        caption.OutlineColor = PopupTemplate.CaptionOutline;
        caption.OutlineWidth = 3f;
        var zero = PopupTemplate.CreateLabel(banner, "Zero", "0", new Vector2(0f, 70f), new Vector2(220f, 110f), 100f, Color.White);
        zero.OutlineColor = PopupTemplate.TitleOutline;
        zero.OutlineWidth = 5f;
        Text(banner, "Caption", "Out of moves", new Vector2(0f, -170f), 76f);
        end.lose = banner;
        banner.SetActive(false);
    }

    private static void BuildStarResult(GameEndController end, GameObject content)
    {
        var result = content.CreateChild("StarResult");
        var field = result.AddComponent<StarField>();
        // Allocated before the loop because the loop writes by index; entry i belongs to
        // StarSlots[i].
        field.starProcess = new GameObject[StarSlots.Length];
        for (var i = 0; i < StarSlots.Length; i++)
        {
            // In this field starProcess holds the grey empty slots. In the field made by
            // EarnedStars the same member holds the flying stars' root objects, so the two must
            // not be mixed up.
            field.starProcess[i] = Picture(result, "Slot" + i, "star_off", StarSlots[i], StarSize).GameObject;
        }
        Text(result, "Headline", GameEndController.WinHeadline, new Vector2(0f, 370f), 56f);
        Text(result, "ScoreCaption", "Score", new Vector2(0f, 40f), 48f);
        // Labels whose text changes later are kept in the controller; the fixed captions around
        // them are created and let go.
        end.tmpContent = Text(result, "Score", "0", new Vector2(0f, -40f), 96f);
        end.txtEarned = Text(result, "Earned", "", new Vector2(30f, -165f), 46f);
        Picture(result, "EarnedEnergy", "energy", new Vector2(-330f, -165f), new Vector2(80f, 80f));
        var (retry, _) = PopupTemplate.CreateButton(result, "BtnRetry", "button_green", "Retry", LeftButton, PopupTemplate.ButtonSize);
        retry.onPress.AddListener(end.Retry);
        var (next, _) = PopupTemplate.CreateButton(result, "BtnNext", "button_orange", "Next", RightButton, PopupTemplate.ButtonSize);
        // One button is handed over in two forms, the component as btnOK and its game object as
        // btnNextLevel.
        end.btnOK = next;
        end.btnNextLevel = next.GameObject;
        end.starFieldOff = field;
        end.popupStar = result;
        result.SetActive(false);
    }

    private static void BuildLoseResult(GameEndController end, GameObject content)
    {
        var result = content.CreateChild("LoseResult");
        end.txtLevelLose = Text(result, "Level", "", new Vector2(0f, 300f), 76f);
        end.txtHeadlineLose = Text(result, "Headline", GameEndController.LoseHeadline, new Vector2(0f, 190f), 64f);
        // Text gives its labels the body colour, so the headline is recoloured after creation.
        end.txtHeadlineLose.Color = PopupTemplate.TitleOutline;
        end.txtReasonLose = Text(result, "Reason", "", new Vector2(0f, 110f), 44f);
        Text(result, "ScoreCaption", "Score", new Vector2(0f, 10f), 48f);
        end.txtScoreLose = Text(result, "Score", "0", new Vector2(0f, -80f), 96f);
        var (retry, _) = PopupTemplate.CreateButton(result, "BtnRetry", "button_green", "Retry", LeftButton, PopupTemplate.ButtonSize);
        retry.onPress.AddListener(end.Retry);
        // The caption is kept here, unlike for Retry, so the controller can reword this button
        // through txtBtnNo.
        var (home, caption) = PopupTemplate.CreateButton(result, "BtnHome", "button_red", "Home", RightButton, PopupTemplate.ButtonSize);
        home.onPress.AddListener(end.OnButtonClose);
        end.btnNo = home;
        end.txtBtnNo = caption;
        end.popupLose = result;
        result.SetActive(false);
    }

    /// <summary>The stars that fly into the slots; they wait hidden above the panel until they are played.</summary>
    private static Template EarnedStars() => new("StarsOn", root =>
    {
        // The four arrays below run in parallel: index i is the same star in starProcess, starObj,
        // starAnims and pars.
        var field = root.AddComponent<StarField>();
        var count = StarSlots.Length;
        field.starProcess = new GameObject[count];
        field.starObj = new GameObject[count];
        field.starAnims = new Animator[count];
        field.pars = new ParticleEffect[count];
        for (var i = 0; i < count; i++)
        {
            // Half of the 1000-unit panel is 500, so a centre at 520 lies 20 units past the top
            // edge when the root is centred on the panel.
            var star = root.CreateChild("Star" + i, new Vector2(0f, 520f));
            star.Transform.Size = StarSize;
            var animator = star.AddComponent<Animator>();
            // The state name comes from the controller's constant, so the name defined here and
            // the one used there cannot drift apart.
            animator.Define(GameEndController.StarOnState, AnimationClip.Pop(0.4f));
            field.starObj[i] = Picture(star, "Picture", "star_on", Vector2.Zero, StarSize).GameObject;
            var sparkle = star.CreateChild("Sparkle");
            sparkle.Transform.Size = StarSize;
            var effect = sparkle.AddComponent<ParticleEffect>();
            effect.Style = ParticleStyle.Sparkle;
            effect.Burst = 10;
            effect.Scale = 40f;
            field.starProcess[i] = star;
            field.starAnims[i] = animator;
            field.pars[i] = effect;
            // Switching off the star's root also hides its picture and sparkle, which are its
            // children, so activating that one object brings the three back.
            star.SetActive(false);
        }
    });

    private static Image Picture(GameObject parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.Size = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // Decoration must not catch taps meant for the buttons around or beneath it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The 760 width leaves 50 units on either side of the 860-wide panel. The height follows the
    /// font: size 96 gives a box 124.8 high.
    /// </summary>
    private static TextLabel Text(GameObject parent, string name, string text, Vector2 position, float fontSize) =>
        PopupTemplate.CreateLabel(parent, name, text, position, new Vector2(760f, fontSize * 1.3f), fontSize, PopupTemplate.BodyColor);
}
