/*
 * Switches one bottom-bar button between its raised and its flat look: SetUpItem gives the On and
 * Off objects opposite states, and ID decides which arrows follow.
 */
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Scene;

namespace Larkmoor.Game.UI.Main;

/// <summary>One button of the bottom bar: a raised icon and caption while its page is shown.</summary>
public sealed class ButtonItemBot : Component
{
    public int ID;
    public GameObject? iconOn;
    public GameObject? iconOff;
    public GameObject? btnBack;
    public GameObject? btnNext;
    public GameObject? txtOn;
    public GameObject? txtOff;
    public Image? itemImg;

    public bool IsOn { get; private set; }

    public void SetUpItem(bool isOn)
    {
        IsOn = isOn;
        if (itemImg is not null)
        {
            itemImg.Enabled = true;
        }
        iconOn?.SetActive(isOn);
        txtOn?.SetActive(isOn);
        iconOff?.SetActive(!isOn);
        txtOff?.SetActive(!isOn);
        // Button 1 stands at one end and so has no back arrow, button 3 has no next arrow; any
        // other ID leaves both arrows as they were.
        switch (ID)
        {
            case 1:
                btnBack?.SetActive(false);
                btnNext?.SetActive(isOn);
                break;
            case 2:
                btnBack?.SetActive(isOn);
                btnNext?.SetActive(isOn);
                break;
            case 3:
                btnBack?.SetActive(isOn);
                btnNext?.SetActive(false);
                break;
        }
    }
}
