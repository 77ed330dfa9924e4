namespace Quorlin.Gyrmax;

/// <summary>Kind of a manager's passive power.</summary>
public enum PowerType
{
    IncomeMultiplier = 0,
}
