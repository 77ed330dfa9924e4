using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows one reward: its decorated amount, its name and its icon.</summary>
public class RewardView : Behaviour
{
    public Text? amountLabel;
    public Text? nameLabel;
    public Image? icon;

    /// <summary>Applied to every amount text in order; by default the glyph, then "x", both in front.</summary>
    public AAmountOptions[] amountOptions =
    [
        new AddGlyph { Position = AmountOptionPosition.Prefix },
        new AddString { value = "x", Position = AmountOptionPosition.Prefix },
    ];

    /// <summary>Extra decorations for particular reward kinds.</summary>
    public RewardToOptions[] overrides = [];

    /// <summary>The reward shown.</summary>
    public ARewardData? Data { get; private set; }

    /// <summary>Shows <paramref name="reward"/>; none hides the view and keeps <see cref="Data"/>.</summary>
    public virtual void SetData(ARewardData? reward)
    {
        if (reward is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        Data = reward;
        WriteAmount(reward.GetAmount());
        if (nameLabel is not null)
        {
            nameLabel.Value = Localization.Current.GetString(reward.GetName());
        }

        if (icon is not null)
        {
            if (reward.GetSprite() is { Length: > 0 } sprite && UiIcons.Get(sprite) is { } image)
            {
                icon.Sprite = image;
            }
            else
            {
                icon.Enabled = false;
            }
        }
    }

    /// <summary>Counts the amount text up from 0 to the reward's amount.</summary>
    public Tween AnimateText(float duration)
    {
        WriteAmount(BigNumber.Zero);
        double end = Data?.GetAmount().ToDouble() ?? 0d;
        return Tween.Custom(this, 0f, (float)end, duration, (view, value) => view.WriteAmount(new BigNumber(value, 0)), Ease.OutSine);
    }

    protected override void OnDestroy() => Tween.StopAll(Transform);

    private void WriteAmount(BigNumber value)
    {
        if (amountLabel is null || Data is not { } data)
        {
            return;
        }

        string text = " " + data.GetAmountString(value) + " ";
        foreach (AAmountOptions option in amountOptions)
        {
            text = option.Process(text, data);
        }

        foreach (RewardToOptions entry in overrides)
        {
            foreach (ARewardData pattern in entry.rewards)
            {
                if (pattern.MatchType(data))
                {
                    foreach (AAmountOptions option in entry.amountOptions)
                    {
                        text = option.Process(text, data);
                    }
                }
            }
        }

        amountLabel.Value = text;
    }
}
