using Larkmoor.Engine.Animation;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Particles;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.Presentation;

/// <summary>Groups the three stars of the end-of-level panel; the panel drives them.</summary>
public sealed class StarField : Component
{
    public Image? processStar;
    public GameObject[] starProcess = [];
    public GameObject[] starProcessOff = [];
    public GameObject[] starObj = [];
    public Animator[] starAnims = [];
    public ParticleEffect[] pars = [];
}
