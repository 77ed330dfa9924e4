/*
 * Keeps one dialog in step with the guidance model. Changes in the queue and taps on the backdrop
 * lead to Create, which first closes the old dialog and then builds, fills and opens the new one
 * from a named template. A change of tutorial step can only close a dialog. The backdrop is shown
 * and hidden together with _currentView.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Shows the current guidance of the queue over a backdrop, one dialog at a time.</summary>
public sealed class ShowGuidances : InjectableBehaviour
{
    [Inject] private GuidanceModel _guidanceModel = null!;
    [Inject] private TutorialModel _tutorialModel = null!;

    /// <summary>Where dialogs are created.</summary>
    public Transform? container;

    /// <summary>The backdrop; tapping it closes a dialog that closes on a tap.</summary>
    public Image? modal;

    /// <summary>The dialog templates by name.</summary>
    public Dictionary<string, Func<Transform, AGuidanceView>> Templates { get; } = [];

    private AGuidanceView? _currentView;

    public AGuidanceView? CurrentView => _currentView;

    protected override void OnCreated()
    {
        base.OnCreated();
        _guidanceModel.Updated += OnGuidancesUpdated;
        _tutorialModel.Updated += OnTutorialUpdated;
        modal?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _guidanceModel.Updated -= OnGuidancesUpdated;
        _tutorialModel.Updated -= OnTutorialUpdated;
    }

    public void ModalButtonClicked()
    {
        // Also stops here when there is no current guidance, since null does not match the
        // pattern.
        if (_guidanceModel.CurrentGuidance is not { CloseOnClick: true })
        {
            return;
        }
        CloseView();
        if (_guidanceModel.GoToNextGuidance())
        {
            Create(_guidanceModel.CurrentGuidance!);
        }
    }

    private void OnGuidancesUpdated()
    {
        // Each update with a current guidance rebuilds the dialog, even if the record is the one
        // already shown.
        if (_guidanceModel.CurrentGuidance is { } guidance)
        {
            Create(guidance);
        }
        else
        {
            CloseView();
        }
    }

    private void OnTutorialUpdated()
    {
        // With StartStepIndex 2 the dialog stays while the step is 2 and closes at step 3. Only
        // the view closes; the model's queue is not touched.
        if (_currentView?.AData is { ClearOnNextStep: true } data && data.StartStepIndex != _tutorialModel.CurrentStepIndex)
        {
            CloseView();
        }
    }

    private void Create(AGuidanceData data)
    {
        CloseView();
        if (modal is not null)
        {
            modal.SceneObject.SetActive(true);
            // The backdrop must take raycasts for a tap to close the dialog as well as for
            // blocking; with both flags off, taps pass through it.
            modal.RaycastTarget = data.BlockCLick || data.CloseOnClick;
            modal.Color = modal.Color.WithAlpha(data.BackgroundAlpha);
        }
        if (!Templates.TryGetValue(data.Prefab, out var make))
        {
            throw new InvalidOperationException($"No guidance template named '{data.Prefab}'.");
        }
        _currentView = make(container ?? Transform);
        // The data goes in before Open, so the opening animation starts on a filled dialog.
        _currentView.SetData(data);
        _currentView.Open();
    }

    private void CloseView()
    {
        if (_currentView is not null)
        {
            _currentView.Close();
            // The reference is dropped at once, though a view that fades out destroys itself
            // later.
            _currentView = null;
        }
        if (modal is not null)
        {
            modal.Color = modal.Color.WithAlpha(0f);
            modal.SceneObject.SetActive(false);
        }
    }
}
