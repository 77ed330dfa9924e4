namespace Zentrib.WembriTools.Runtime.Requests;

/// <summary>Outcome of a request: transport failures and HTTP statuses on one scale.</summary>
public enum Status
{
    Success = 0,
    ConnectFailure = 1,
    NotFound = 2,
    BadRequest = 3,
    Forbidden = 4,
    InternalServerError = 5,
    Unknown = 6,
    Unauthorized = 7,
    UniqueConstraintViolated = 8,
    UnprocessableContent = 9,
    OldVersion = 10,
    Maintenance = 11,
}
