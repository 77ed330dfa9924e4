/*
 * Outcome of automating a generator; zero, the default value, means success.
 */
namespace Quorlin.Gyrmax;

public enum GeneratorAutomationPurchaseResult
{
    Success = 0,
    CellIsNotGenerator = 1,
    AlreadyAutomated = 2,
    ConfigNotFound = 3,
    InsufficientFunds = 4,
}
