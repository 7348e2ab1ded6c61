/// <summary>The publisher's legal web pages that the information window opens.</summary>
public static class LegalPages
{
    public const string PRIVACY_URL = "https://runwayrush.example.com/privacy";
    public const string TERMS_URL = "https://runwayrush.example.com/terms";
}
