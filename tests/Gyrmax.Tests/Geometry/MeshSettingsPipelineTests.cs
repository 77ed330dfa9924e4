/*
 * Tests how a mesh settings asset turns its fill step and its modifiers into a scene hierarchy,
 * and how a factory component rebuilds that hierarchy when the asset announces a change. Each test
 * opens a headless stage first, because scene objects and frames need a running host, and works on
 * its own settings object. Results are read from that object: the journal gives the order of
 * modifiers, and the fill counter gives the number of builds. Some tests call the build directly,
 * while others let the factory do it as frames run.
 */
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Settings;
using ValueType = Zentrib.ScriptableMesh.Runtime.Providers.ValueType;

namespace Gyrmax.Tests.Geometry;

public sealed class MeshSettingsPipelineTests
{
    [Fact]
    public void Build_RunsEveryModifierFamilyOnceInOrder_OwnListsBeforeSharedSets()
    {
        using var stage = new HeadlessStage();
        var settings = new CubeSettings();
        var journal = settings.Journal;
        var shared = new ModifiersSettings();
        settings.mdSettingsModifiers.Add(new RecordingSettingsModifier(journal, "own"));
        // The null between the two entries must be skipped: the journal expects own1 followed
        // directly by own2.
        settings.mdModifiers.AddRange([new RecordingDefinitionModifier(journal, "own1"), null, new RecordingDefinitionModifier(journal, "own2")]);
        settings.transformMDModifiers.Add(new RecordingTransformModifier(journal, "own"));
        settings.mainGoModifiers.Add(new RecordingObjectModifier(journal, "own"));
        settings.mrModifiers.Add(new RecordingRendererModifier(journal, "own"));
        shared.mdSettingsModifiers.Add(new RecordingSettingsModifier(journal, "shared"));
        shared.mdModifiers.Add(new RecordingDefinitionModifier(journal, "shared"));
        shared.transformMDModifiers.Add(new RecordingTransformModifier(journal, "shared"));
        shared.mainGoModifiers.Add(new RecordingObjectModifier(journal, "shared"));
        // This entry is there to be ignored: no "renderer:shared" line may appear in the journal,
        // so running the shared renderer list would fail the comparison.
        shared.mrModifiers.Add(new RecordingRendererModifier(journal, "shared"));
        settings.DefaultModifier = [shared];

        var main = settings.BuildMainTransform();

        Assert.NotNull(main);
        Assert.Equal("CubeSettings", main.SceneObject.Name);
        Assert.Equal("body", main.GetChild(0).SceneObject.Name);

        // Renderer modifiers come from the asset's own list only.
        Assert.Equal(
            [
                "settings:own", "settings:shared",
                "definition:own1", "definition:own2", "definition:shared",
                "renderer:own",
                "transform:own", "transform:shared",
                "object:own", "object:shared",
            ],
            journal);
    }

    [Fact]
    public void Factory_RebuildsOnceAfterStartAndThenExactlyOnceAfterEachAnnouncedChange()
    {
        using var stage = new HeadlessStage();
        var settings = new CubeSettings();
        var shared = new ModifiersSettings();
        settings.DefaultModifier = [shared];
        settings.Enable();
        var factory = new SceneObject("factory").AddComponent<MeshDefinitionFactory>(f => f.Settings = settings);

        // Three frames rather than one show that the factory builds once and then rests, since a
        // build on each frame would give three fills.
        stage.RunFrames(3);
        Assert.Equal(1, settings.Fills);
        var first = factory.Last;

        // A change of a watched provider, then of the palette, then of the shared set: one rebuild each.
        settings.size.EmitChange();
        stage.RunFrames(2);
        Assert.Equal(2, settings.Fills);
        // Two announcements before the next frame must collapse into one rebuild, taking the count
        // from 2 to 3 and not to 4. A change therefore only marks work to be done, and the frame
        // does it.
        settings.palette.EmitChange();
        settings.palette.EmitChange();
        stage.RunFrames(2);
        Assert.Equal(3, settings.Fills);
        shared.EmitChange();
        stage.RunFrames(1);
        Assert.Equal(4, settings.Fills);
        Assert.NotNull(first);
        // A rebuild has to destroy the hierarchy it replaces, otherwise old meshes would pile up
        // in the scene.
        Assert.True(first.SceneObject.IsDestroyed);

        // Changing an unwatched plain field announces nothing.
        settings.width = 9f;
        stage.RunFrames(3);
        Assert.Equal(4, settings.Fills);

        // Once disabled the asset no longer forwards its fields' changes.
        settings.Disable();
        settings.size.EmitChange();
        stage.RunFrames(2);
        Assert.Equal(4, settings.Fills);
    }

    [Fact]
    public void Enable_ResetsProvidersToConstantsAndAnEditAnnouncesAChange()
    {
        using var stage = new HeadlessStage();
        var settings = new CubeSettings();
        // Moves the provider off its constant state first, so that the later check proves Enable
        // resets it.
        settings.size.SetSeededValue(1f);
        var changes = 0;
        settings.OnChange += () => changes++;

        settings.Enable();
        settings.Enable();
        // The count of 1 below belongs to this call alone, which means neither Enable call may
        // raise OnChange.
        settings.NotifyEdited();
        Assert.Equal(ValueType.Constant, settings.size.ValueType);
        Assert.Equal(1, changes);

        // Enabled twice, the asset still forwards a provider's change once.
        settings.size.EmitChange();
        Assert.Equal(2, changes);
    }

    [Fact]
    public void SafeMode_LogsAFailingFillDestroysItsObjectAndLeavesNoHierarchy()
    {
        using var stage = new HeadlessStage();
        using var log = Log.Capture();
        // The exception comes from inside the fill, after the build has begun, so the half-made
        // object has to be cleaned up as well.
        var settings = new CubeSettings { Fill = () => throw new InvalidOperationException("no cube today") };
        var factory = new SceneObject("factory").AddComponent<MeshDefinitionFactory>(f => f.Settings = settings);

        stage.RunFrames(2);

        Assert.Null(factory.Last);
        // The dirty flag must drop even after a failure. Were it left set, the second frame would
        // try again and log a second error, breaking the count of one below.
        Assert.False(factory.IsDirty);
        Assert.Equal(1, log.Count(LogLevel.Error, "no cube today"));
        Assert.Null(SceneObject.FindObjectsOfType<Gyrmax.Engine.Rendering.MeshRenderer>().FirstOrDefault(r => r.SceneObject.Name == "CubeSettings"));

        // With safe mode off the same exception must reach the caller instead of the log.
        settings.UseSafeMode = false;
        Assert.Throws<InvalidOperationException>(() => settings.BuildMainTransform());
    }

    [Fact]
    public void AMeshTooLargeForSixteenBitIndices_IsRefusedWithAClearMessage()
    {
        using var stage = new HeadlessStage();
        var settings = new CubeSettings();
        // Sixteen-bit indices reach 65,536 vertices (0 to 65,535). The three indices used here are
        // tiny, so the refusal must rest on the vertex count of 70,000.
        var huge = new MeshDefinition { Vertices = new System.Numerics.Vector3[70_000], Triangles = [0, 1, 2] };

        var error = Assert.Throws<InvalidOperationException>(
            () => settings.AssignMeshDefinitionToTransform(huge, new Gyrmax.Engine.Rendering.Material(Color.White)));

        Assert.Contains("70000 vertices", error.Message, StringComparison.Ordinal);
        Assert.Contains("split", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PreBuild_KeepsOverriddenProvidersAndResetsTheRest()
    {
        using var stage = new HeadlessStage();
        var settings = new CubeSettings { DefaultModifier = [] };
        // An overridden value has to survive the reset that a build applies to providers. Losing
        // it would show as a different ValueType or a value other than 2.5.
        settings.size.SetOverridenValue(2.5f);

        settings.BuildMainTransform();

        Assert.Equal(ValueType.Overriden, settings.size.ValueType);
        Assert.Equal(2.5f, settings.size.GetValue());
    }
}
