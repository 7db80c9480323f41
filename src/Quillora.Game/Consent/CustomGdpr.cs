/*
 * Fills and shows the popup that BrenloGdprManager opens and closes through its customGdpr field.
 * Open picks the texts for the device's language, builds the description with its two links, and
 * only then activates the node; Close merely deactivates it, so the component and its button
 * handler remain for the next opening. The texts come from a fixed table, while the link addresses
 * come from the current settings. The do-not-sell switch gets only its label here; its state is
 * neither read nor stored by this class.
 */
using System.Collections.Frozen;

namespace Quillora.Game;

/// <summary>
/// The do-not-sell popup of the region that gets the game's own privacy choice: a welcome, the terms and
/// privacy links, the do-not-sell switch and the accept button, in the device's language.
/// </summary>
public sealed class CustomGdpr : Component
{
    public Label headerText = null!;
    public Label descriptionText = null!;
    public Label acceptText = null!;
    public Label consentText = null!;
    public ActionButton acceptButton = null!;

    /// <summary>
    /// One language's wording. The last five strings are consecutive pieces of a single sentence,
    /// split so that the two link labels can stand wherever the grammar puts them. All eight are
    /// plain strings passed by position, so the compiler won't notice two swapped ones.
    /// </summary>
    sealed record Texts(string Header, string Accept, string Consent, string BeforeTerms, string Terms, string Between, string Privacy, string After);

    /// <summary>
    /// Built once and read-only afterwards. The English entry must stay, since it is the fallback
    /// for languages not listed here.
    /// </summary>
    static readonly FrozenDictionary<SystemLanguage, Texts> ByLanguage = new Dictionary<SystemLanguage, Texts>
    {
        [SystemLanguage.Czech] = new("Zdravíme!", "PŘIJMOUT A POKRAČOVAT", "Neprodávat/sdílet/cílit na mé osobní údaje",
            "Kliknutím na tlačítko „Přijmout a pokračovat“ souhlasíte s tím, že jste si přečetli naše ", "Podmínky používání", " a ", "Osobní údaje", " a souhlasíte s nimi."),
        [SystemLanguage.French] = new("Bienvenue !", "ACCEPTER ET CONTINUER", "Ne pas vendre/partager/cibler mes informations personnelles",
            "En touchant Accepter et continuer, vous confirmez que vous avez lu et que vous acceptez nos ", "conditions d’utilisation", " et notre ", "politique de confidentialité.", ""),
        [SystemLanguage.German] = new("Herzlich willkommen!", "AKZEPTIEREN UND FORTFAHREN", "Meine persönlichen Informationen nicht verkaufen/teilen/zielen",
            "Indem du auf „Akzeptieren und fortfahren“ tippst, bestätigst du, dass du unsere ", "Nutzungsbedingungen", " und ", "Datenschutzerklärung", " akzeptierst."),
        [SystemLanguage.Indonesian] = new("Selamat datang!", "TERIMA DAN LANJUTKAN", "Jangan menjual/membagikan/menarget informasi pribadi saya",
            "Dengan menekan tombol Terima dan Lanjutkan, Anda mengonfirmasi bahwa Anda telah meninjau dan menerima ", "Syarat Penggunaan", " dan ", "Kebijakan Privasi.", ""),
        [SystemLanguage.Italian] = new("Ti diamo il benvenuto!", "ACCETTA E CONTINUA", "Non vendere/condividere/mirare le mie informazioni personali",
            "Toccando Accetta e Continua, confermi di aver letto e accettato le nostre ", "Condizioni di Utilizzo", " e ", "Normativa sulla Privacy.", ""),
        [SystemLanguage.Polish] = new("Witaj!", "ZAAKCEPTUJ I KONTYNUUJ", "Nie sprzedawać/dzielić się/docierać do moich danych osobowych",
            "Naciskając przycisk Zaakceptuj i kontynuuj, potwierdzasz, że znasz i wyrażasz zgodę na nasze ", "Warunki użytkowania", " oraz ", "Politykę prywatności.", ""),
        [SystemLanguage.Portuguese] = new("Bem-vindo!", "ACEITAR E CONTINUAR", "Não vender/compartilhar/direcionar minhas informações pessoais",
            "Ao clicar em Aceitar e Continuar, você confirma que leu e aceitou nossos ", "Termos de Uso", " e ", "Política de Privacidade.", ""),
        [SystemLanguage.Russian] = new("Добро пожаловать!", "ПРИНЯТЬ И ПРОДОЛЖИТЬ", "Не продавать/разглашать/нацеливать мои личные данные",
            "Нажав принять и продолжить, вы подтверждаете что ознакомились и согласились с нашими ", "Условиями использования", " и ", "Политикой конфиденциальности.", ""),
        [SystemLanguage.Spanish] = new("¡Te damos la bienvenida!", "ACEPTAR Y CONTINUAR", "No vender/compartir/dirigir mi información personal",
            "Al tocar Aceptar y continuar, confirmas que leíste y aceptaste nuestros ", "Términos de uso", " y nuestra ", "Política de privacidad.", ""),
        [SystemLanguage.Turkish] = new("Hoş geldiniz!", "KABUL ET VE DEVAM ET", "Kişisel bilgilerimi satma/paylaşma/kullanma",
            "Kabul Et ve Devam Et'e tıklayarak, incelediğinizi ve kabul ettiğinizi onaylamış oluyorsunuz.", "Kullanım Şartları", " ve ", "Gizlilik Politikası", ""),
        [SystemLanguage.Vietnamese] = new("Xin chào!", "CHẤP NHẬN VÀ TIẾP TỤC", "Không bán/chia sẻ/nhắm mục tiêu thông tin cá nhân của tôi",
            "Bằng cách nhấn vào Chấp nhận và Tiếp tục, bạn xác nhận rằng mình đã xem và chấp nhận ", "Điều khoản Sử dụng", " và ", "Chính sách Bảo mật", " của chúng tôi."),
        [SystemLanguage.English] = new("Welcome!", "ACCEPT AND CONTINUE", "Do not sell/share/target my personal information",
            "By tapping Accept and Continue, you are confirming that you reviewed and accepted our ", "Terms of Use", " and ", "Privacy Policy", ""),
    }.ToFrozenDictionary();

    /// <summary>
    /// The handler list may not exist yet, so it is created on demand; adding to it keeps handlers
    /// registered by others.
    /// </summary>
    protected override void OnCreate() => (acceptButton.onClickActionButton ??= []).Add(Close);

    /// <summary>
    /// Texts are set again at each opening, so a changed language or link address shows the next
    /// time, and before activation, so old wording never appears first.
    /// </summary>
    public void Open()
    {
        LocalizeTexts();
        Node.Active = true;
    }

    public void Close() => Node.Active = false;

    public void LocalizeTexts()
    {
        // The fallback argument is evaluated even when the device's language is found, so a
        // missing English entry would throw for every player.
        var texts = ByLanguage.GetValueOrDefault(Device.Language, ByLanguage[SystemLanguage.English]);
        var links = Settings.Current.Consent;
        headerText.Text = texts.Header;
        acceptText.Text = texts.Accept;
        consentText.Text = texts.Consent;
        // Nothing adds spaces between the pieces, so they must carry their own: in English
        // "accepted our " meets "Terms of Use", then " and ", then "Privacy Policy". An empty last
        // piece ends the text with the privacy label, which is why the French label holds its own
        // full stop.
        descriptionText.Text = texts.BeforeTerms + Link(links.TermsLink, texts.Terms) + texts.Between + Link(links.PrivacyLink, texts.Privacy) + texts.After;
    }

    /// <summary>
    /// Wraps the label in rich-text link and colour tags, so the label showing it must interpret
    /// rich text. Nothing is escaped: an address containing a double quote would end the link
    /// attribute early.
    /// </summary>
    static string Link(string address, string label) => "<link=\"" + address + "\"><color=#E54C5D>" + label + "</color></link>";
}
