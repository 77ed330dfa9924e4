using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The base of every popup view: a canvas group that fades and a content panel that scales in and out,
/// with hooks for subclasses. <see cref="Hide"/> also tells the popup service to close its id.
/// </summary>
/// <remarks>
/// Build popups active: the view hides itself when it wakes. A popup shown before it ever woke sets itself
/// up on that first show. Animations run in scaled time.
/// </remarks>
public class Popup : InjectableBehaviour
{
    private CanvasGroup? _canvasGroup;
    private Sequence _sequence;
    private bool _setUp;
    private bool _activating;

    [Inject]
    private PopupService _popupService = null!;

    /// <summary>The popup id this view answers to.</summary>
    public DynamicEnum Type { get; set; }

    public float AnimationDuration { get; set; } = 0.3f;

    public Ease AnimationInEase { get; set; } = Ease.OutBack;

    public Ease AnimationOutEase { get; set; } = Ease.InBack;

    /// <summary>The panel that scales; without it the popup only fades.</summary>
    public Transform? ContentContainer { get; set; }

    /// <summary>Pressing it hides the popup.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>Raised at the start of every show.</summary>
    public UiEvent onOpen { get; } = new();

    public PopupState State { get; private set; } = PopupState.Closed;

    /// <summary>Opening or open.</summary>
    public bool IsDisplayed => State is PopupState.Opening or PopupState.Open;

    protected PopupService PopupService => _popupService;

    protected CanvasGroup Group => _canvasGroup!;

    /// <summary>Shows the popup (the public face of <see cref="Show"/>).</summary>
    public void Open() => Show();

    /// <summary>Fades in and scales the content up; from Closing it cuts the hide short.</summary>
    public void Show()
    {
        SetUp();
        if (IsDisplayed)
        {
            return;
        }
        if (State == PopupState.Closing)
        {
            _sequence.Stop();
            State = PopupState.Closed;
        }

        State = PopupState.Opening;
        _activating = true;
        try
        {
            SceneObject.SetActive(true);
        }
        finally
        {
            _activating = false;
        }
        var group = Group;
        group.BlocksRaycasts = true;
        group.Interactable = true;
        _sequence.Stop();

        var sequence = Sequence.Create().Chain(Tween.Alpha(group, 1f, AnimationDuration));
        if (ContentContainer is { } content)
        {
            content.LocalScale = Vector3.Zero;
            sequence = sequence.Group(Tween.LocalScale(content, Vector3.One, AnimationDuration, AnimationInEase));
        }
        _sequence = sequence.InsertCallback(sequence.CycleDuration, this, static p => p.State = PopupState.Open);

        onOpen.Invoke();
        ShowInternal();
    }

    /// <summary>Fades out and scales the content down, and asks the service to close this id.</summary>
    public void Hide()
    {
        if (!IsAlive(this) || !SceneObject.ActiveInHierarchy || State is PopupState.Closing or PopupState.Closed)
        {
            return;
        }
        State = PopupState.Closing;
        Group.Interactable = false;
        _sequence.Stop();

        var sequence = Sequence.Create().Chain(Tween.Alpha(Group, 0f, AnimationDuration));
        if (ContentContainer is { } content)
        {
            sequence = sequence.Group(Tween.LocalScale(content, Vector3.Zero, AnimationDuration, AnimationOutEase));
        }
        _sequence = sequence.InsertCallback(sequence.CycleDuration, this, static p => p.OnHideComplete());

        _popupService.RequestPopupClose(Type);
        HideInternal();
    }

    /// <summary>Closes at once, leaving alpha and scale as they are.</summary>
    public void HideImmediate()
    {
        if (!IsAlive(this) || !SceneObject.ActiveInHierarchy || State is PopupState.Closing or PopupState.Closed)
        {
            return;
        }
        _sequence.Stop();
        OnHideComplete();
        _popupService.RequestPopupClose(Type);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetUp();
        if (!_activating && State == PopupState.Closed)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => OnTeardown();

    /// <summary>Run when the component is destroyed: unbinds the close button and stops the animation.</summary>
    protected virtual void OnTeardown()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        _sequence.Stop();
    }

    /// <summary>Runs at the end of <see cref="Show"/>, before the animation ends.</summary>
    protected virtual void ShowInternal()
    {
    }

    /// <summary>Runs at the end of <see cref="Hide"/>.</summary>
    protected virtual void HideInternal()
    {
    }

    /// <summary>Deactivates the view once it is hidden.</summary>
    protected virtual void OnHideComplete()
    {
        SceneObject.SetActive(false);
        State = PopupState.Closed;
    }

    private void SetUp()
    {
        if (_setUp)
        {
            return;
        }
        _setUp = true;
        if (_popupService is null)
        {
            Injector.Instance.Resolve(this, GetOwnerId(SceneObject));
        }
        _canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        CloseButton?.OnClick.AddListener(Hide);
        _canvasGroup.Alpha = 0f;
        _canvasGroup.Interactable = false;
        _canvasGroup.BlocksRaycasts = false;
        if (ContentContainer is not null)
        {
            ContentContainer.LocalScale = Vector3.Zero;
        }
    }
}
