using System.Numerics;
using Cartridge.Office.Animations;

namespace Cartridge.Office.Figures;

public partial class CharacterOverlay
{
    /// <summary>The text that types itself on the monitor; none at a desk facing south-east.</summary>
    public ScreenTextAnimation screenText;

    // The stage copies its level's monitor text onto the monitor, which drives the typing.
    private void MakeScreenText()
    {
        var company = gameManager?.company;
        if (screenAnimation == null || company == null || !stage || !_sceneObject) return;
        var copy = stage.InstantiateScreenAnimation(company);
        if (!copy) return;
        screenText = copy.GetComponent<ScreenTextAnimation>();
        screenText?.Initialize(screenAnimation, _sceneObject.Transform);
        if (character.IsBoss) copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
    }
}
