/*
 * Puts a playable level together by code instead of from a stored scene. Build reads the grid and
 * the level record from the injected level model, makes one view factory, and hands that factory
 * both to BuildBoard, which makes the views that stand on the board from the start, and to the
 * components on "Board Logic", which ask it for more views later. The LevelView on the root
 * gathers the cell views beneath it when it wakes, so the board has to hang under that same root
 * by then. BuildCamera frames the grid with the size from FitSize. The builder keeps no state
 * between calls; the caller gets the pieces it needs back in a LevelScene.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds the scene of the loaded level: ground and cell tiles, generator sockets, gift tiles, targets, minables and
/// blocks from the live level record, the registry behind <see cref="LevelModel.View"/>, the presenters, the drag and
/// tap controllers, the simulation runners and the drag camera.
/// </summary>
/// <remarks>
/// Call <see cref="Build"/> after the level service has loaded the level into the level model (the game flow does it
/// from the level scene's build callback). The registry replaces the headless one when the scene wakes, and gives it
/// back when the scene is destroyed. Cogs, boxes and pickups get their views from the presenters on the first frame.
/// </remarks>
public static class LevelSceneBuilder
{
    /// <summary>The level scene's name, for the game flow's scene registration.</summary>
    public const string SceneName = "Level";

    /// <summary>Builds the level scene in the active scene with the theme at <paramref name="theme"/>.</summary>
    public static LevelScene Build(BoardTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        Injector injector = Injector.Instance;
        LevelModel levelModel = injector.Get<LevelModel>();
        CamerasModel cameras = injector.Get<CamerasModel>();
        // The check comes before the first scene object is made, so a call without a loaded level
        // throws and leaves no half-built scene behind.
        GridCellProvider grid = levelModel.CellProvider
            ?? throw new InvalidOperationException("The level scene needs a loaded level: the level model has no grid.");
        LevelData data = levelModel.Data;
        // One factory serves the whole scene and is tied to this grid's cell width, so a level
        // with another cell width needs its own factory.
        var factory = new BoardViewFactory(theme, grid.CellWidth);

        using (SceneObject.BeginBuild())
        {
            Canvas boardCanvas = Ui.CreateCanvas("Board Labels", sortOrder: -100);
            RectTransform labels = Ui.CreateElement("Labels", boardCanvas.Transform);
            labels.StretchToFill();
            RectTransform bars = Ui.CreateElement("Minable Bars", boardCanvas.Transform);
            bars.StretchToFill();
            RectTransform widgets = Ui.CreateElement("Generator Widgets", boardCanvas.Transform);
            widgets.StretchToFill();
            // The label layer is set before BuildBoard runs, because views come out of this
            // factory from that point on.
            factory.LabelLayer = labels;

            var root = new SceneObject(SceneName);
            // The level index is read once, here, and stored on the view. The user record can move
            // on to the next level while this scene is still showing, so reading it later could
            // give a different number.
            int boardLevel = BoardSettings.CurrentIndex(injector.Get<GameSettingsModel>(), injector.Get<UserModel>());
            LevelView levelView = root.AddComponent<LevelView>(v =>
            {
                // SpawnCogView and SpawnBoxView on the registry return null without a factory, so
                // cogs and boxes that the rules spawn would get no view.
                v.Factory = factory;
                v.BoardLevel = boardLevel;
            });
            // The cell views must be children of the object that carries the LevelView, since its
            // OnCreated searches its own children to fill the position maps.
            BuildBoard(factory, root.Transform, data, grid);
            LevelDecorView.BuildForCurrentLevel(root.Transform, theme, grid);

            (Camera camera, CameraDragBehaviour drag) = BuildCamera(theme, cameras, root.Transform, grid);

            var logic = new SceneObject("Board Logic", root.Transform);
            logic.AddComponent<DisplayCogViews>();
            logic.AddComponent<DisplayMinableViews>();
            logic.AddComponent<DisplayMinableFeedback>(p =>
            {
                p.Container = bars;
                p.BarFactory = factory.CreateMinableBar;
            });
            logic.AddComponent<DisplayPickupViews>();
            logic.AddComponent<DisplayTargetViews>();
            logic.AddComponent<DisplayWeaponHitFeedback>();
            logic.AddComponent<DisplayGiftBlockedFeedback>();
            logic.AddComponent<DisplayGeneratorViews>();
            logic.AddComponent<DisplayGeneratorFeedbacks>(p =>
            {
                p.Container = widgets;
                p.CogGeneratorFeedbackViewPrefab = factory.CreateCogGeneratorWidget;
                p.ResourceGeneratorFeedbackViewPrefab = factory.CreateGeneratorWidget;
            });
            // The controller gets a delegate, not a finished object: a highlight is only made when
            // the delegate is called, and then hangs under the level root.
            CogDragController dragController = logic.AddComponent<CogDragController>(c => c.HighlightPrefab = () => factory.CreateHighlight(root.Transform));
            logic.AddComponent<BoxedCogTapController>();
            logic.AddComponent<PickupTapController>();
            logic.AddComponent<GeneratorTapController>();
            logic.AddComponent<CogSimulationRunner>();
            logic.AddComponent<GeneratorSimulationRunner>();
            logic.AddComponent<CustomTimeSimulationRunner>();
            logic.AddComponent<LevelAutoSaveRunner>();
            new SceneObject("Audio Listener", root.Transform).AddComponent<GroundPlaneAudioListener>();
            var hintHolder = new SceneObject("Drag Hint", root.Transform);
            logic.AddComponent<DragFeedbackView>(v =>
            {
                v.target = hintHolder.Transform;
                v.ghostMaterial = new Material(theme.ColorOf(theme.DragHint).WithAlpha(theme.DragHintAlpha));
                // The lift scales with the grid: a cell width of 2 raises the dragged cog by 0.6.
                v.dragLiftHeight = 0.3f * grid.CellWidth;
                // Goes through the scene's own factory, so the drag ghost starts from the same cog
                // view that the board uses for that template, kind and level.
                v.CogFactory = (template, kind, level, parent) => factory.CreateCogView(template, kind, level, parent);
            });
            AddTimeSkipEffects(theme, root.Transform);
            logic.AddComponent<BoardSounds>(s => s.Sounds = theme.Sounds);

            return new LevelScene
            {
                Root = root,
                LevelView = levelView,
                Factory = factory,
                Camera = camera,
                CameraDrag = drag,
                DragController = dragController,
                BoardCanvas = boardCanvas,
            };
        }
    }

    /// <summary>
    /// Makes three grading controllers, each on its own child object and each given only the
    /// settings it is there for: the catch-up tint, the time skip tint with saturation, and the
    /// lens distortion. They are created before the TimeSkipColorEffectView because its setup takes
    /// references to all three.
    /// </summary>
    private static void AddTimeSkipEffects(BoardTheme theme, Transform root)
    {
        var effects = new SceneObject("Time Skip Effects", root);
        var catchup = new SceneObject("Catchup Grade", effects.Transform).AddComponent<ColorGradingEffectController>(e => e.Tint = theme.ColorOf(theme.CatchupTint));
        var skip = new SceneObject("Time Skip Grade", effects.Transform).AddComponent<ColorGradingEffectController>(e =>
        {
            e.Tint = theme.ColorOf(theme.TimeSkipTint);
            e.Saturation = theme.TimeSkipSaturation;
        });
        var lens = new SceneObject("Lens", effects.Transform).AddComponent<ColorGradingEffectController>(e => e.Distortion = theme.LensDistortion);
        effects.AddComponent<TimeSkipColorEffectView>(v =>
        {
            v.CatchupEffect = catchup;
            v.TimeSkipEffect = skip;
            v.LensEffect = lens;
        });
    }

    private static void BuildBoard(BoardViewFactory factory, Transform root, LevelData data, GridCellProvider grid)
    {
        // The midpoint between the centres of the first and the last cell, which holds wherever
        // the grid's origin lies.
        Vector3 centre = grid.GridToWorld(0, 0) + ((grid.GridToWorld(grid.NColumn - 1, grid.NRow - 1) - grid.GridToWorld(0, 0)) / 2f);
        factory.CreateGround(root, centre, grid.Width, grid.Height);
        var tiles = new SceneObject("Tiles", root);
        // The index i addresses the same cell in the floor list, the top list and PositionOf.
        // Floor and top are handled separately, so one cell can get both a floor view, such as a
        // target, and a minable or a block on it.
        for (int i = 0; i < data.Count; i++)
        {
            Vector2Int position = data.PositionOf(i);
            Vector3 world = grid.GridToWorld(position.x, position.y);
            FloorCell floor = data.floor[i];
            factory.CreateFloorTile(tiles.Transform, floor.type, world);
            switch (floor.type)
            {
                case FloorType.ResourceGenerator:
                case FloorType.CogGenerator:
                    // A generator cell whose id has no state in the record keeps its plain floor
                    // tile and gets no generator view. The pattern also unwraps the state, so its
                    // type can be read below.
                    if (data.GetState<GridGeneratorState>(floor.id) is { } generator)
                    {
                        factory.CreateGeneratorView(root, generator.type, position, world, belted: floor.type == FloorType.CogGenerator);
                    }

                    break;
                case FloorType.Target:
                    factory.CreateTargetView(root, position, world);
                    break;
                case FloorType.Gift:
                    factory.CreateGiftView(root, position, world);
                    break;
            }

            TopCell top = data.top[i];
            // The minable's id and level come from its state, so without a state no view is made.
            // Other top types fall through here, because presenters make the cog, box and pickup
            // views.
            if (top.type == TopType.Minable && data.GetState<MinableState>(top.id) is { } minable)
            {
                factory.CreateMinableView(root, minable.id, minable.level, position, world);
            }
            else if (top.type == TopType.Block)
            {
                factory.CreateBlockView(root, position, world);
            }
        }
    }

    private static (Camera Camera, CameraDragBehaviour Drag) BuildCamera(BoardTheme theme, CamerasModel cameras, Transform root, GridCellProvider grid)
    {
        Camera? camera = cameras.GameCamera;
        // A game camera left by an earlier scene is reused. The model may still hold a reference
        // to one that has been destroyed, so null alone is not a sufficient test.
        if (camera is null || camera.IsDestroyed)
        {
            var cameraObject = new SceneObject("Game Camera", root);
            camera = cameraObject.AddComponent<Camera>(c =>
            {
                c.Orthographic = true;
                c.IsMain = true;
                c.FarClip = 200f;
            });
            cameras.SetGameCamera(camera);
        }

        // A reused camera may already carry these components; looking first keeps a second drag
        // behaviour or popup blocker from being added with every level.
        CameraDragBehaviour drag = camera.GetComponent<CameraDragBehaviour>() ?? camera.SceneObject.AddComponent<CameraDragBehaviour>();
        if (camera.GetComponent<CameraDragPopupBlocker>() is null)
        {
            camera.SceneObject.AddComponent<CameraDragPopupBlocker>();
        }

        Vector3 first = grid.GridToWorld(0, 0);
        Vector3 last = grid.GridToWorld(grid.NColumn - 1, grid.NRow - 1);
        Vector3 centre = (first + last) / 2f;
        float tilt = theme.CameraTiltDegrees * (MathF.PI / 180f);
        Quaternion rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
        // HUD and footer are added up here because the fit only depends on how much height they
        // take together. Their difference matters further down, for the lift.
        float size = FitSize(grid.Width, grid.Height, tilt, theme.CameraMargin, theme.CameraHudRoom + theme.CameraFooterRoom, Camera.Aspect);
        drag.StartDistance = 20f;
        // The zoom range follows the fitted size: a size of 10 allows 5 to 14 and starts at 10.
        drag.ZoomMin = size * 0.5f;
        drag.ZoomMax = size * 1.4f;
        drag.ZoomDefault = size;
        drag.MoveSmoothTime = 0.08f;
        drag.ZoomSmoothTime = 0.1f;
        drag.BoundsPadding = 1f;
        drag.MinWorldDragDeltaToCancelClicks = BoardTapController.TapMoveThresholdPixels;

        // The level's own camera: copied onto the game camera when it wakes, then switched off.
        var levelCamera = new SceneObject("Level Camera", root);
        levelCamera.Transform.Rotation = rotation;
        // The board sits in the middle of the band the HUD above and the footer below leave free, not of the screen.
        float lift = (theme.CameraHudRoom - theme.CameraFooterRoom) * size;
        // Steps back from the board centre along the view direction, then moves along the camera's
        // own up axis. The visible height is twice the size, so with a HUD share of 0.2, a footer
        // share of 0.1 and a size of 10 the free band's middle lies 0.05 of 20, or 1 unit, below
        // the screen's middle; raising the camera by 1 puts the board there.
        levelCamera.Transform.Position = centre - (Vector3.Transform(Vector3.UnitZ, rotation) * drag.StartDistance)
            + (Vector3.Transform(Vector3.UnitY, rotation) * lift);
        levelCamera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = size;
            c.FarClip = 200f;
            c.Enabled = false;
        });
        levelCamera.AddComponent<SetCameraSettings>(s => s.Bounds = new CameraBounds(centre, new Vector3(grid.Width / 2f, 0f, grid.Height / 2f)));
        drag.ForceCameraZoom(size, -1f, ignoreBounds: true);
        return (camera, drag);
    }

    /// <summary>The orthographic size that shows the whole board, with its margin, in the screen share the HUD bars leave.</summary>
    internal static float FitSize(float width, float depth, float tilt, float margin, float hudRoom, float aspect)
    {
        // Half the visible height needed to fit the width: a board 8 wide with margin 1 at aspect
        // 0.5 needs 10 / (2 * 0.5) = 10. The floor of 0.1 keeps a zero aspect from dividing by
        // zero.
        float byWidth = (width + (2f * margin)) / (2f * Math.Max(aspect, 0.1f));
        // A tilted camera sees the ground's depth shortened by the sine of the tilt; at 90
        // degrees, looking straight down, the full depth counts.
        float byDepth = ((depth + (2f * margin)) * MathF.Sin(tilt)) / 2f;
        // The bars leave only part of the height, so the depth needs a larger size: depth 10 with
        // margin 1 at 90 degrees gives 6, and bars taking 0.25 raise that to 8. The larger of the
        // two needs wins. The free share is held between 0.3 and 1, so bars of 0.9 count as 0.7.
        return Math.Max(byWidth, byDepth / Math.Clamp(1f - hudRoom, 0.3f, 1f));
    }
}
