using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>A row of two-state stars: the first ones lit, the rest dark, the ones past the count hidden.</summary>
public sealed class StarBarUI : Behaviour
{
    public List<OnOffBehaviour> _stars = [];

    /// <summary>Shows <paramref name="starCount"/> stars, the first <paramref name="unlockedStars"/> lit.</summary>
    public void DisplayXStars(int unlockedStars, int starCount)
    {
        TakeChildrenWhenEmpty();
        for (var i = 0; i < _stars.Count; i++)
        {
            var shown = i < starCount;
            _stars[i].SceneObject.SetActive(shown);
            if (shown)
            {
                _stars[i].SetActive(i < unlockedStars);
            }
        }
    }

    /// <summary>Plays the pop of star <paramref name="index"/>; an index outside the bar does nothing.</summary>
    public void Unlock(int index)
    {
        TakeChildrenWhenEmpty();
        if (index >= 0 && index < _stars.Count)
        {
            _stars[index].Unlock();
        }
    }

    protected override void Awake() => TakeChildrenWhenEmpty();

    private void TakeChildrenWhenEmpty()
    {
        if (_stars.Count == 0)
        {
            _stars.AddRange(SceneObject.GetComponentsInChildren<OnOffBehaviour>(includeInactive: true));
        }
    }
}
