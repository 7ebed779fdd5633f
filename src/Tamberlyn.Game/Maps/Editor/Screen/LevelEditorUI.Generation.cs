/*
 * Holds a draft of the land's settings in widgets and in a private array of scattered-object
 * slots. ShowLandSettings loads the draft from the map, ModifyExtraObject and
 * SaveExtraObjectChanges edit one slot of it, and GenerateTerrain writes it to the map before
 * starting the generation. GenerateRandomTerrain goes straight to the editor and reads nothing
 * from the draft. A slot names its kind by index, with -1 for none, while the dropdown's entries
 * sit one higher.
 */
using Tamberlyn.Game.Maps.Scattering;

namespace Tamberlyn.Game.Maps.Editor.Screen;

// The generation window. Its settings reach the editor only when a terrain is generated from them.
public sealed partial class LevelEditorUI
{
    private const string Nothing = "NONE";

    public SceneObject generateTerrainWindow = null!;

    /// <summary>Random, then advanced.</summary>
    public ChoiceRow generationApproachButtons = null!;

    public SceneObject randomGenerationWindow = null!;
    public SceneObject advancedGenerationWindow = null!;
    public SceneObject modsResetWarningWindow = null!;
    public Slider seedSlider = null!;
    public Slider sizeSlider = null!;
    public Slider bumpsStrengthSlider = null!;
    public Slider treeDensitySlider = null!;
    public Slider waterHeightSlider = null!;
    public Toggle onlyOnEdgesToggle = null!;
    public Toggle flatCenterToggle = null!;
    public Toggle enableWaterToggle = null!;
    public Toggle frozenWaterToggle = null!;
    public ChoiceRow patternImages = null!;

    /// <summary>
    /// Matched to the slots by position, so their order decides which slot each one describes.
    /// </summary>
    public ExtraObjectButton[] extraObjectButtons = [];
    public SceneObject modifyExtraObjectWindow = null!;
    public Dropdown extraObjectDropdown = null!;
    public Slider extraObjectDensitySlider = null!;
    public Toggle extraObjectEdgesOnlyToggle = null!;

    /// <summary>
    /// Empty until ShowLandSettings fills it, which has to happen before a slot is opened by its
    /// index.
    /// </summary>
    private ExtraObjectReference[] usedExtraObjects = [];
    private int selectedTerrainPatternID;
    /// <summary>
    /// Set by ModifyExtraObject, and tells SaveExtraObjectChanges which slot to replace.
    /// </summary>
    private int lastExtraObjectSelected;

    public void ToggleMapGenerationApproach(bool random)
    {
        generationApproachButtons.Highlight(random ? 0 : 1);
        (randomGenerationWindow.Active, advancedGenerationWindow.Active) = (random, !random);
    }

    /// <summary>
    /// Only moves the slider; the map's own seed stays until GenerateTerrain reads it.
    /// </summary>
    public void GenerateRandomSeed() => seedSlider.Value = SeededRandom.Shared.Range(0, LevelEditor.Seeds);

    /// <summary>
    /// The id serves both as the button's place in the row and as the map's mainTextureID.
    /// </summary>
    public void SetPattern(int id) => patternImages.Highlight(selectedTerrainPatternID = id);

    public void GenerateTerrain()
    {
        // Seed and size are whole numbers in the map, so the casts drop a slider's fraction: 41.9
        // becomes 41.
        LevelEditor map = levelEditor;
        (map.seed, map.terrainSize) = ((int)seedSlider.Value, (int)sizeSlider.Value);
        (map.bumpsStrength, map.flatCenter) = (bumpsStrengthSlider.Value, flatCenterToggle.IsOn);
        (map.treesDensity, map.treesByEdgesOnly) = (treeDensitySlider.Value, onlyOnEdgesToggle.IsOn);
        (map.waterEnabled, map.waterHeight, map.frozenWater) =
            (enableWaterToggle.IsOn, waterHeightSlider.Value, frozenWaterToggle.IsOn);
        (map.mainTextureID, map.usedExtraObjects) = (selectedTerrainPatternID, LandSettings.Copy(usedExtraObjects));
        // Comes last, since the generation is to work from the settings written above.
        map.GenerateTerrain(dontShowNotification: false);
    }

    public void GenerateRandomTerrain() => levelEditor.GenerateRandomTerrain();

    /// <summary>Opens one of the three slots of scattered objects.</summary>
    public void ModifyExtraObject(int objID)
    {
        // The index is remembered here because saving gets no argument.
        ExtraObjectReference slot = usedExtraObjects[lastExtraObjectSelected = objID];
        (extraObjectDensitySlider.Value, extraObjectEdgesOnlyToggle.IsOn) = (slot.density, slot.onlyByEdges);
        ListKinds(extraObjectDropdown, Nothing, slot.arrayID);
        modifyExtraObjectWindow.Active = true;
    }

    public void SaveExtraObjectChanges()
    {
        // The slot is replaced whole, and until then the window's widgets change nothing in it.
        // Entry 0 is saved as kind -1, entry 3 as kind 2.
        usedExtraObjects[lastExtraObjectSelected] = new ExtraObjectReference
        {
            arrayID = extraObjectDropdown.Value - 1,
            density = extraObjectDensitySlider.Value,
            onlyByEdges = extraObjectEdgesOnlyToggle.IsOn,
        };
        modifyExtraObjectWindow.Active = false;
        ShowSlots();
    }

    /// <summary>Fills a dropdown with the kinds of scattered objects, after an entry that stands for -1.</summary>
    private static void ListKinds(Dropdown dropdown, string first, int chosenKind)
    {
        // The list is filled anew at each opening, so old entries have to go or they would pile
        // up.
        dropdown.Options.Clear();
        // The kinds keep the dictionary's order, because an entry's position is what gets turned
        // back into an index.
        dropdown.Options.AddRange([first, .. editorResources.extraObjectsDictionary.Select(kind => kind.displayedName)]);
        // The first entry takes place 0, so kind -1 selects it and kind 2 selects entry 3.
        dropdown.Value = chosenKind + 1;
    }

    private void ShowLandSettings()
    {
        LevelEditor map = levelEditor;
        (seedSlider.Value, sizeSlider.Value) = (map.seed, map.terrainSize);
        (bumpsStrengthSlider.Value, flatCenterToggle.IsOn) = (map.bumpsStrength, map.flatCenter);
        (treeDensitySlider.Value, onlyOnEdgesToggle.IsOn) = (map.treesDensity, map.treesByEdgesOnly);
        (enableWaterToggle.IsOn, waterHeightSlider.Value) = (map.waterEnabled, map.waterHeight);
        usedExtraObjects = LandSettings.Copy(map.usedExtraObjects);
        ShowSlots();
    }

    private void ShowSlots()
    {
        // Zip stops at the shorter of the two, so a button without a slot keeps its text.
        foreach ((ExtraObjectButton button, ExtraObjectReference slot) in extraObjectButtons.Zip(usedExtraObjects))
        {
            // An index outside the dictionary, such as -1, finds no kind, and the button then
            // reads NONE.
            button.extraObjectNameText.Text = editorResources.extraObjectsDictionary.ElementAtOrDefault(slot.arrayID) is { } kind
                ? $"{kind.displayedName}\nDensity: {Tenths(slot.density)}{(slot.onlyByEdges ? ". By edges" : "")}"
                : Nothing;
        }
    }
}
