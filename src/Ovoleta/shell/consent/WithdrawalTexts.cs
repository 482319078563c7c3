/*
 * Holds fixed wordings for asking whether to withdraw advertising consent, and looks one up by the
 * device's system language. TryGet turns the language into a table key through
 * DeviceLanguage.ForTables and reads the private dictionary, which is filled once when the type is
 * initialised and only read after that. English is both a public field and a table entry, while
 * Hindi is a public field alone and has to be read directly. The texts come back as templates:
 * {company} is still in them, and the lookup does not fill it in. A language without an entry
 * gives false, so the choice of a substitute lies with the caller.
 */
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The withdrawal panel's texts: English as the maker wrote them, and a translation for each language
/// of the consent panel. The explanation and the question are kept apart by <see cref="WithdrawalWording.Gap"/>.
/// </summary>
public static class WithdrawalTexts
{
    /// <summary>
    /// Short alias, so that every text below joins its two parts with the very separator that
    /// WithdrawalWording defines. Writing the separator out by hand in one translation would let
    /// that text drift from the others if the constant changed. Being a const, it is folded into
    /// each string at compile time, so the joins cost nothing at run time. The separator is the
    /// only thing between the two sentences: the English explanation ends in "preferences." and the
    /// question starts with "Are", with no space or line break of their own, so a new text needs
    /// exactly one Gap between its parts.
    /// </summary>
    private const string Gap = WithdrawalWording.Gap;

    /// <summary>
    /// Sets the pattern the translations follow: heading, explanation plus Gap plus question, the
    /// agreeing answer, the refusing answer, the policy label. All five arguments are strings, so
    /// the compiler would not notice two of them swapped; with "YES" and "NO" exchanged the panel
    /// would read the wrong way round. The strings are not interpolated, so {company} is literal
    /// text and has to stay spelled exactly so in each explanation. This field must also stay above
    /// ByLanguage: static initialisers run in textual order, and the table would otherwise store
    /// the field's default value instead of this wording.
    /// </summary>
    public static readonly WithdrawalWording English = new(
        "WITHDRAW CONSENT?",
        "You have currently given your consent to {company}'s disclosure of the advertising ID of your device to advertising network companies for the purpose of serving targeted advertisements in the app based on your personal preferences." + Gap + "Are you sure you want to withdraw your consent?",
        "YES", "NO", "Privacy policy");

    /// <summary>
    /// Kept out of ByLanguage, so TryGet never returns it and code that wants Hindi reads this
    /// field. That matches DeviceLanguage, where the locale code "hin" selects the Hindi texts
    /// whatever the system language says; a lookup keyed by SystemLanguage could not express that.
    /// The argument order and the single Gap are the same as in English, and {company} stands near
    /// the start because the Hindi sentence places the name there. A change to the meaning of the
    /// English text has to be carried over here as well as into the table.
    /// </summary>
    public static readonly WithdrawalWording Hindi = new(
        "सहमति वापस लें?",
        "आपने अभी {company} को अपनी व्यक्तिगत पसंद के आधार पर ऐप में लक्षित विज्ञापन दिखाने के उद्देश्य से अपने डिवाइस की विज्ञापन आईडी विज्ञापन नेटवर्क कंपनियों के साथ साझा करने की सहमति दी हुई है।" + Gap + "क्या आप वाकई अपनी सहमति वापस लेना चाहते हैं?",
        "हाँ", "नहीं", "गोपनीयता नीति");

    /// <summary>
    /// One entry per language, keyed by what DeviceLanguage.ForTables returns. Chinese therefore
    /// has a single entry, and one added under ChineseSimplified or ChineseTraditional would never
    /// be found. The index initialiser overwrites silently, so a language listed twice keeps the
    /// later text and raises no error. {company} moves to wherever each grammar wants it, and the
    /// words around it must suit any name: Hungarian writes "a(z)" because "Brenvik GmbH" takes "a"
    /// and "Orlimar Games AG" takes "az", and Korean writes "이(가)" for the same kind of reason.
    /// Keep such double forms when editing.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, WithdrawalWording> ByLanguage = new()
    {
        [SystemLanguage.English] = English,
        [SystemLanguage.Belarusian] = new("АДКЛІКАЦЬ ЗГОДУ?",
            "Зараз вы далі згоду на перадачу кампаніяй {company} рэкламнага ідэнтыфікатара вашай прылады кампаніям рэкламных сетак для паказу ў праграме мэтавай рэкламы з улікам вашых асабістых пераваг." + Gap + "Вы ўпэўнены, што хочаце адклікаць сваю згоду?",
            "ТАК", "НЕ", "Палітыка прыватнасці"),
        [SystemLanguage.Bulgarian] = new("ОТТЕГЛЯНЕ НА СЪГЛАСИЕТО?",
            "В момента сте дали съгласието си {company} да предоставя рекламния идентификатор на устройството ви на компании за рекламни мрежи с цел показване в приложението на насочени реклами според личните ви предпочитания." + Gap + "Сигурни ли сте, че искате да оттеглите съгласието си?",
            "ДА", "НЕ", "Политика за поверителност"),
        [SystemLanguage.Chinese] = new("撤回同意？",
            "您目前已同意{company}将您设备的广告标识符提供给广告网络公司，以便在应用内根据您的个人偏好展示定向广告。" + Gap + "您确定要撤回同意吗？",
            "是", "否", "隐私政策"),
        [SystemLanguage.Czech] = new("ODVOLAT SOUHLAS?",
            "V současné době souhlasíte s tím, aby společnost {company} poskytovala reklamní ID vašeho zařízení společnostem provozujícím reklamní sítě za účelem zobrazování cílených reklam v aplikaci podle vašich osobních preferencí." + Gap + "Opravdu chcete svůj souhlas odvolat?",
            "ANO", "NE", "Zásady ochrany osobních údajů"),
        [SystemLanguage.Danish] = new("TRÆK SAMTYKKE TILBAGE?",
            "Du har i øjeblikket givet {company} samtykke til at videregive din enheds reklame-id til reklamenetværksvirksomheder med det formål at vise målrettede reklamer i appen baseret på dine personlige præferencer." + Gap + "Er du sikker på, at du vil trække dit samtykke tilbage?",
            "JA", "NEJ", "Privatlivspolitik"),
        [SystemLanguage.Dutch] = new("TOESTEMMING INTREKKEN?",
            "Je hebt {company} momenteel toestemming gegeven om de advertentie-ID van je apparaat te delen met advertentienetwerkbedrijven, zodat in de app gerichte advertenties op basis van je persoonlijke voorkeuren kunnen worden getoond." + Gap + "Weet je zeker dat je je toestemming wilt intrekken?",
            "JA", "NEE", "Privacybeleid"),
        [SystemLanguage.Estonian] = new("VÕTAD NÕUSOLEKU TAGASI?",
            "Oled praegu andnud nõusoleku, et {company} edastab sinu seadme reklaami-ID reklaamivõrgustike ettevõtetele, et rakenduses kuvataks sinu isiklikel eelistustel põhinevaid sihitud reklaame." + Gap + "Kas soovid kindlasti oma nõusoleku tagasi võtta?",
            "JAH", "EI", "Privaatsuspoliitika"),
        [SystemLanguage.French] = new("RETIRER LE CONSENTEMENT ?",
            "Vous avez actuellement consenti à ce que {company} communique l'identifiant publicitaire de votre appareil à des sociétés de réseaux publicitaires afin de diffuser dans l'application des publicités ciblées selon vos préférences personnelles." + Gap + "Voulez-vous vraiment retirer votre consentement ?",
            "OUI", "NON", "Politique de confidentialité"),
        [SystemLanguage.German] = new("EINWILLIGUNG WIDERRUFEN?",
            "Sie haben derzeit eingewilligt, dass {company} die Werbe-ID Ihres Geräts an Werbenetzwerk-Unternehmen weitergibt, damit Ihnen in der App auf Ihre persönlichen Vorlieben zugeschnittene Werbung angezeigt werden kann." + Gap + "Möchten Sie Ihre Einwilligung wirklich widerrufen?",
            "JA", "NEIN", "Datenschutzerklärung"),
        [SystemLanguage.Greek] = new("ΑΝΑΚΛΗΣΗ ΣΥΝΑΙΝΕΣΗΣ;",
            "Έχετε συναινέσει στη γνωστοποίηση από την {company} του αναγνωριστικού διαφήμισης της συσκευής σας σε εταιρείες δικτύων διαφήμισης, με σκοπό την προβολή στοχευμένων διαφημίσεων στην εφαρμογή με βάση τις προσωπικές σας προτιμήσεις." + Gap + "Είστε βέβαιοι ότι θέλετε να ανακαλέσετε τη συναίνεσή σας;",
            "ΝΑΙ", "ΟΧΙ", "Πολιτική απορρήτου"),
        [SystemLanguage.Hungarian] = new("VISSZAVONJA A HOZZÁJÁRULÁST?",
            "Jelenleg hozzájárult ahhoz, hogy a(z) {company} az eszköze hirdetési azonosítóját hirdetési hálózatokat üzemeltető cégeknek továbbítsa, hogy az alkalmazásban a személyes érdeklődésének megfelelő, célzott hirdetések jelenjenek meg." + Gap + "Biztosan visszavonja a hozzájárulását?",
            "IGEN", "NEM", "Adatvédelmi szabályzat"),
        [SystemLanguage.Indonesian] = new("TARIK PERSETUJUAN?",
            "Saat ini Anda telah menyetujui pengungkapan ID iklan perangkat Anda oleh {company} kepada perusahaan jaringan iklan untuk menampilkan iklan bertarget di aplikasi berdasarkan preferensi pribadi Anda." + Gap + "Apakah Anda yakin ingin menarik kembali persetujuan Anda?",
            "YA", "TIDAK", "Kebijakan privasi"),
        [SystemLanguage.Italian] = new("REVOCARE IL CONSENSO?",
            "Al momento hai acconsentito che {company} comunichi l'ID pubblicitario del tuo dispositivo a società di reti pubblicitarie allo scopo di mostrare nell'app pubblicità mirate in base alle tue preferenze personali." + Gap + "Vuoi davvero revocare il tuo consenso?",
            "SÌ", "NO", "Informativa sulla privacy"),
        [SystemLanguage.Japanese] = new("同意を撤回しますか？",
            "現在あなたは、{company}が、あなたの個人的な好みに基づくターゲティング広告をアプリ内で表示する目的で、あなたの端末の広告IDを広告ネットワーク会社に開示することに同意しています。" + Gap + "同意を撤回してもよろしいですか？",
            "はい", "いいえ", "プライバシーポリシー"),
        [SystemLanguage.Korean] = new("동의를 철회하시겠습니까?",
            "현재 귀하는 {company}이(가) 앱에서 개인 취향에 맞춘 맞춤형 광고를 제공할 목적으로 귀하의 기기 광고 ID를 광고 네트워크 회사에 제공하는 것에 동의하셨습니다." + Gap + "정말 동의를 철회하시겠습니까?",
            "예", "아니요", "개인정보 처리방침"),
        [SystemLanguage.Lithuanian] = new("ATŠAUKTI SUTIKIMĄ?",
            "Šiuo metu esate sutikę, kad {company} perduotų jūsų įrenginio reklamos ID reklamos tinklų įmonėms, kad programėlėje būtų rodomos pagal jūsų asmeninius pomėgius pritaikytos reklamos." + Gap + "Ar tikrai norite atšaukti savo sutikimą?",
            "TAIP", "NE", "Privatumo politika"),
        [SystemLanguage.Norwegian] = new("TREKKE TILBAKE SAMTYKKET?",
            "Du har for øyeblikket samtykket til at {company} deler reklame-ID-en til enheten din med reklamenettverksselskaper for å vise målrettede annonser i appen basert på dine personlige preferanser." + Gap + "Er du sikker på at du vil trekke tilbake samtykket ditt?",
            "JA", "NEI", "Personvernerklæring"),
        [SystemLanguage.Polish] = new("WYCOFAĆ ZGODĘ?",
            "Obecnie wyrażasz zgodę na przekazywanie przez {company} identyfikatora reklamowego Twojego urządzenia firmom z sieci reklamowych w celu wyświetlania w aplikacji reklam dopasowanych do Twoich osobistych preferencji." + Gap + "Czy na pewno chcesz wycofać swoją zgodę?",
            "TAK", "NIE", "Polityka prywatności"),
        [SystemLanguage.Portuguese] = new("RETIRAR O CONSENTIMENTO?",
            "Atualmente você autorizou {company} a divulgar o ID de publicidade do seu dispositivo a empresas de redes de publicidade com a finalidade de exibir no app anúncios direcionados com base nas suas preferências pessoais." + Gap + "Tem certeza de que deseja retirar seu consentimento?",
            "SIM", "NÃO", "Política de privacidade"),
        [SystemLanguage.Romanian] = new("RETRAGEȚI CONSIMȚĂMÂNTUL?",
            "În prezent v-ați dat consimțământul ca {company} să transmită ID-ul de publicitate al dispozitivului dvs. companiilor de rețele publicitare, în scopul afișării în aplicație a unor reclame personalizate, bazate pe preferințele dvs." + Gap + "Sigur doriți să vă retrageți consimțământul?",
            "DA", "NU", "Politica de confidențialitate"),
        [SystemLanguage.Russian] = new("ОТОЗВАТЬ СОГЛАСИЕ?",
            "Сейчас вы дали согласие на передачу компанией {company} рекламного идентификатора вашего устройства компаниям рекламных сетей для показа в приложении целевой рекламы с учётом ваших личных предпочтений." + Gap + "Вы уверены, что хотите отозвать своё согласие?",
            "ДА", "НЕТ", "Политика конфиденциальности"),
        [SystemLanguage.Slovak] = new("ODVOLAŤ SÚHLAS?",
            "V súčasnosti súhlasíte s tým, aby spoločnosť {company} poskytovala reklamné ID vášho zariadenia spoločnostiam prevádzkujúcim reklamné siete na účely zobrazovania cielených reklám v aplikácii podľa vašich osobných preferencií." + Gap + "Naozaj chcete svoj súhlas odvolať?",
            "ÁNO", "NIE", "Zásady ochrany osobných údajov"),
        [SystemLanguage.Spanish] = new("¿RETIRAR EL CONSENTIMIENTO?",
            "Actualmente has dado tu consentimiento para que {company} comunique el identificador de publicidad de tu dispositivo a empresas de redes publicitarias con el fin de mostrar en la aplicación anuncios personalizados según tus preferencias." + Gap + "¿Seguro que quieres retirar tu consentimiento?",
            "SÍ", "NO", "Política de privacidad"),
        [SystemLanguage.Thai] = new("ถอนความยินยอม?",
            "ขณะนี้คุณได้ให้ความยินยอมให้ {company} เปิดเผยรหัสโฆษณาของอุปกรณ์ของคุณแก่บริษัทเครือข่ายโฆษณา เพื่อแสดงโฆษณาที่ตรงกับความสนใจส่วนตัวของคุณในแอป" + Gap + "คุณแน่ใจหรือไม่ว่าต้องการถอนความยินยอม",
            "ใช่", "ไม่", "นโยบายความเป็นส่วนตัว"),
        [SystemLanguage.Turkish] = new("ONAY GERİ ÇEKİLSİN Mİ?",
            "Şu anda cihazınızın reklam kimliğinin, uygulamada kişisel tercihlerinize göre hedefli reklamlar gösterilmesi amacıyla {company} tarafından reklam ağı şirketleriyle paylaşılmasına onay vermiş durumdasınız." + Gap + "Onayınızı geri çekmek istediğinizden emin misiniz?",
            "EVET", "HAYIR", "Gizlilik politikası"),
        [SystemLanguage.Ukrainian] = new("ВІДКЛИКАТИ ЗГОДУ?",
            "Зараз ви надали згоду на передачу компанією {company} рекламного ідентифікатора вашого пристрою компаніям рекламних мереж для показу в застосунку цільової реклами відповідно до ваших особистих уподобань." + Gap + "Ви впевнені, що хочете відкликати свою згоду?",
            "ТАК", "НІ", "Політика конфіденційності"),
        [SystemLanguage.Vietnamese] = new("RÚT LẠI SỰ ĐỒNG Ý?",
            "Hiện tại bạn đã đồng ý để {company} cung cấp mã quảng cáo của thiết bị của bạn cho các công ty mạng quảng cáo nhằm hiển thị quảng cáo phù hợp với sở thích cá nhân của bạn trong ứng dụng." + Gap + "Bạn có chắc chắn muốn rút lại sự đồng ý của mình không?",
            "CÓ", "KHÔNG", "Chính sách quyền riêng tư"),
    };

    /// <summary>
    /// Maps the language first, then looks it up: ChineseTraditional becomes Chinese and finds the
    /// Chinese entry, while German passes through unchanged and finds its own. A language without
    /// an entry returns false and does not throw; wording is then only the default value, and the !
    /// merely silences the compiler's null warning, so callers must test the result before using
    /// it. There is no fallback to English here; a caller that wants one can take the English
    /// field. The wording found is handed out as stored, with {company} still to be replaced before
    /// it is shown.
    /// </summary>
    public static bool TryGet(SystemLanguage language, out WithdrawalWording wording) =>
        ByLanguage.TryGetValue(DeviceLanguage.ForTables(language), out wording!);
}
