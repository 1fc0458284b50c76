namespace Tavro;

/// <summary>The records of the account hub, which holds user names and passwords.</summary>
public static class Corvane
{
    public sealed class Login
    {
        public string? username;
        public string? email;
        public string? password;
        public string? from;

        public Login() { }

        public Login(string userName, string password) => (username, email, this.password, from) = (userName, userName, password, "tavro");
    }

    public sealed class LoginResponse
    {
        public string? accessToken;
        public string? tokenType;
        public int expiresIn;
        public UserInfo user = new();

        [Newtonsoft.Json.JsonIgnore]
        public bool IsNull => string.IsNullOrEmpty(accessToken);
    }

    public sealed class UserInfo
    {
        /// <summary>As text, this is the social id of the game login.</summary>
        public int id;
        public string? email;
        public string? passwordState;
        public string? fullName;
        public string? walletAddress;
    }

    public sealed class AuthFailure
    {
        /// <summary>The user name or the password breaks the hub's rules.</summary>
        public const int InvalidCredentials = 4100;

        public int code;
        public string? message;
    }
}
