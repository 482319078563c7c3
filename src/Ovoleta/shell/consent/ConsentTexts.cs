/*
 * Supplies the wording that the consent panel writes on its five labels. BVGDPR asks TryGet for
 * the device's language, fills the company name in with the wording's For method and copies the
 * strings to its labels; if the locale code is the Hindi one, it then applies Hindi over them.
 * ConsentPanelFactory reads English directly to build the labels, so they carry text before any
 * lookup. The wordings are created once, when the class is first used, and the code here only
 * reads them afterwards.
 */
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The consent panel's texts: English as the maker wrote them, and a translation for each language
/// the panel speaks. Each consent sentence ends with a line break, as the English one does.
/// </summary>
public static class ConsentTexts
{
    /// <summary>
    /// The five strings go in by position: the bubble sentence, the checkbox label before and after
    /// ticking, the OK label and the policy sentence. As all are plain strings, two swapped ones
    /// would still compile and only show on the screen. {company} is literal text here, since the
    /// strings are not interpolated; For puts the name in, once in the bubble and twice in the
    /// policy sentence. A translation must spell the mark exactly so. The colour tag paints the
    /// link words opaque yellow, but the tap area is the whole sentence, so its place is free as
    /// long as it is closed.
    /// </summary>
    public static readonly ConsentWording English = new(
        "I hereby consent to {company}'s disclosure of the advertising ID of my device to advertising network companies (see below) for the purpose of serving targeted advertisements in the app based on my personal preferences.\n",
        "I ACCEPT", "ACCEPTED", "OK",
        "By checking off the box above, I understand that I can always withdraw my consent at any time from within Settings in the app, and I can find more information on {company}'s processing of my personal data and the identity of the advertising network companies in {company}'s <color=#ffff00ff>privacy policy</color>.");

    /// <summary>
    /// Kept out of the table below because it is chosen by the locale code and not by the
    /// SystemLanguage value, so TryGet has no entry that leads here. BVGDPR applies it last, and it
    /// sets all five labels: with English as the system language and the Hindi code, the English
    /// texts are written first and then wholly replaced. The test rotation reaches it in the same
    /// way, by pairing Finnish, which has no entry in the table, with the Hindi code. It needs the
    /// same five strings in the same order as English, OK label included.
    /// </summary>
    public static readonly ConsentWording Hindi = new(
        "मैं एतद्द्वारा {company} को मेरी व्यक्तिगत पसंद के आधार पर ऐप में लक्षित विज्ञापन दिखाने के उद्देश्य से मेरे डिवाइस की विज्ञापन आईडी विज्ञापन नेटवर्क कंपनियों (नीचे देखें) के साथ साझा करने की सहमति देता/देती हूँ।\n",
        "मैं सहमत हूँ", "स्वीकृत", "ठीक है",
        "ऊपर दिए गए बॉक्स पर निशान लगाकर, मैं समझता/समझती हूँ कि मैं ऐप की सेटिंग्स में जाकर किसी भी समय अपनी सहमति वापस ले सकता/सकती हूँ, और {company} द्वारा मेरे व्यक्तिगत डेटा के प्रसंस्करण तथा विज्ञापन नेटवर्क कंपनियों की पहचान के बारे में अधिक जानकारी {company} की <color=#ffff00ff>गोपनीयता नीति</color> में पा सकता/सकती हूँ।");

    /// <summary>
    /// Must stay below English: static fields are initialised in the order they are written, so a
    /// table placed above it would store null under the English key. The entry shares that one
    /// object, so a change to the English wording reaches both the lookup and the labels the
    /// factory builds. The index form of the initialiser lets a repeated key overwrite the earlier
    /// entry without an error, where Add would throw. To add a language, give one entry with all
    /// five strings, the {company} marks and the closed colour tag; Languages then lists it too, as
    /// it exposes these keys.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, ConsentWording> ByLanguage = new()
    {
        [SystemLanguage.English] = English,
        [SystemLanguage.Belarusian] = new(
            "Гэтым я даю згоду на перадачу кампаніяй {company} рэкламнага ідэнтыфікатара маёй прылады кампаніям рэкламных сетак (гл. ніжэй) для паказу ў праграме мэтавай рэкламы з улікам маіх асабістых пераваг.\n",
            "Я ПРЫМАЮ", "ПРЫНЯТА", "OK",
            "Адзначаючы поле вышэй, я разумею, што магу ў любы час адклікаць сваю згоду ў наладах праграмы, а больш падрабязна пра апрацоўку маіх персанальных даных кампаніяй {company} і пра тое, якія кампаніі рэкламных сетак іх атрымліваюць, можна даведацца ў <color=#ffff00ff>палітыцы прыватнасці</color> кампаніі {company}."),
        [SystemLanguage.Bulgarian] = new(
            "С настоящото давам съгласието си {company} да предоставя рекламния идентификатор на моето устройство на компании за рекламни мрежи (вижте по-долу) с цел показване в приложението на насочени реклами според личните ми предпочитания.\n",
            "ПРИЕМАМ", "ПРИЕТО", "OK",
            "С отбелязването на полето по-горе разбирам, че мога да оттегля съгласието си по всяко време от Настройките на приложението и че мога да намеря повече информация за обработването на личните ми данни от {company} и за самоличността на компаниите за рекламни мрежи в <color=#ffff00ff>политиката за поверителност</color> на {company}."),
        [SystemLanguage.Chinese] = new(
            "我在此同意{company}将我设备的广告标识符提供给广告网络公司（见下文），以便在应用内根据我的个人偏好展示定向广告。\n",
            "我同意", "已同意", "确定",
            "勾选上方的方框即表示我了解：我可以随时在应用的“设置”中撤回同意；有关{company}如何处理我的个人数据以及广告网络公司身份的更多信息，请参阅{company}的<color=#ffff00ff>隐私政策</color>。"),
        [SystemLanguage.Czech] = new(
            "Tímto souhlasím, aby společnost {company} poskytla reklamní ID mého zařízení společnostem provozujícím reklamní sítě (viz níže) za účelem zobrazování cílených reklam v aplikaci podle mých osobních preferencí.\n",
            "SOUHLASÍM", "ODSOUHLASENO", "OK",
            "Zaškrtnutím políčka výše beru na vědomí, že svůj souhlas mohu kdykoli odvolat v Nastavení aplikace a že další informace o tom, jak společnost {company} zpracovává mé osobní údaje, a o totožnosti společností provozujících reklamní sítě najdu v <color=#ffff00ff>zásadách ochrany osobních údajů</color> společnosti {company}."),
        [SystemLanguage.Danish] = new(
            "Jeg giver hermed {company} samtykke til at videregive min enheds reklame-id til reklamenetværksvirksomheder (se nedenfor) med det formål at vise målrettede reklamer i appen baseret på mine personlige præferencer.\n",
            "JEG ACCEPTERER", "ACCEPTERET", "OK",
            "Ved at sætte kryds i feltet ovenfor forstår jeg, at jeg til enhver tid kan trække mit samtykke tilbage under Indstillinger i appen, og at jeg kan finde flere oplysninger om {company}s behandling af mine personoplysninger og om reklamenetværksvirksomhedernes identitet i {company}s <color=#ffff00ff>privatlivspolitik</color>."),
        [SystemLanguage.Dutch] = new(
            "Hierbij geef ik {company} toestemming om de advertentie-ID van mijn apparaat te delen met advertentienetwerkbedrijven (zie hieronder), zodat in de app gerichte advertenties op basis van mijn persoonlijke voorkeuren kunnen worden getoond.\n",
            "IK GA AKKOORD", "AKKOORD", "OK",
            "Door het vakje hierboven aan te vinken, begrijp ik dat ik mijn toestemming op elk moment kan intrekken via Instellingen in de app, en dat ik meer informatie over de verwerking van mijn persoonsgegevens door {company} en over de advertentienetwerkbedrijven kan vinden in het <color=#ffff00ff>privacybeleid</color> van {company}."),
        [SystemLanguage.Estonian] = new(
            "Annan käesolevaga nõusoleku, et {company} edastab minu seadme reklaami-ID reklaamivõrgustike ettevõtetele (vt allpool), et rakenduses kuvataks minu isiklikel eelistustel põhinevaid sihitud reklaame.\n",
            "NÕUSTUN", "NÕUSTUTUD", "OK",
            "Ülaloleva kasti märkimisega mõistan, et võin oma nõusoleku igal ajal rakenduse seadetes tagasi võtta ning et lisateavet selle kohta, kuidas {company} minu isikuandmeid töötleb, ja reklaamivõrgustike ettevõtete kohta leian ettevõtte {company} <color=#ffff00ff>privaatsuspoliitikast</color>."),
        [SystemLanguage.French] = new(
            "Par la présente, je consens à ce que {company} communique l'identifiant publicitaire de mon appareil à des sociétés de réseaux publicitaires (voir ci-dessous) afin de diffuser dans l'application des publicités ciblées selon mes préférences personnelles.\n",
            "J'ACCEPTE", "ACCEPTÉ", "OK",
            "En cochant la case ci-dessus, je comprends que je peux retirer mon consentement à tout moment dans les Paramètres de l'application, et que je trouverai plus d'informations sur le traitement de mes données personnelles par {company} et sur l'identité des sociétés de réseaux publicitaires dans la <color=#ffff00ff>politique de confidentialité</color> de {company}."),
        [SystemLanguage.German] = new(
            "Hiermit willige ich ein, dass {company} die Werbe-ID meines Geräts an Werbenetzwerk-Unternehmen (siehe unten) weitergibt, damit mir in der App auf meine persönlichen Vorlieben zugeschnittene Werbung angezeigt werden kann.\n",
            "ICH STIMME ZU", "ZUGESTIMMT", "OK",
            "Mit dem Ankreuzen des Kästchens oben nehme ich zur Kenntnis, dass ich meine Einwilligung jederzeit in den Einstellungen der App widerrufen kann und dass ich weitere Informationen zur Verarbeitung meiner personenbezogenen Daten durch {company} und zu den Werbenetzwerk-Unternehmen in der <color=#ffff00ff>Datenschutzerklärung</color> von {company} finde."),
        [SystemLanguage.Greek] = new(
            "Με την παρούσα συναινώ στη γνωστοποίηση από την {company} του αναγνωριστικού διαφήμισης της συσκευής μου σε εταιρείες δικτύων διαφήμισης (βλ. παρακάτω), με σκοπό την προβολή στοχευμένων διαφημίσεων στην εφαρμογή με βάση τις προσωπικές μου προτιμήσεις.\n",
            "ΑΠΟΔΕΧΟΜΑΙ", "ΕΓΙΝΕ ΑΠΟΔΕΚΤΟ", "OK",
            "Επιλέγοντας το παραπάνω πλαίσιο, κατανοώ ότι μπορώ να ανακαλέσω τη συναίνεσή μου ανά πάσα στιγμή από τις Ρυθμίσεις της εφαρμογής και ότι μπορώ να βρω περισσότερες πληροφορίες για την επεξεργασία των προσωπικών μου δεδομένων από την {company} και για την ταυτότητα των εταιρειών δικτύων διαφήμισης στην <color=#ffff00ff>πολιτική απορρήτου</color> της {company}."),
        [SystemLanguage.Hungarian] = new(
            "Ezennel hozzájárulok ahhoz, hogy a(z) {company} az eszközöm hirdetési azonosítóját hirdetési hálózatokat üzemeltető cégeknek (lásd lent) továbbítsa, hogy az alkalmazásban a személyes érdeklődésemnek megfelelő, célzott hirdetések jelenjenek meg.\n",
            "ELFOGADOM", "ELFOGADVA", "OK",
            "A fenti négyzet bejelölésével tudomásul veszem, hogy hozzájárulásomat bármikor visszavonhatom az alkalmazás Beállítások menüjében, és hogy a személyes adataim {company} általi kezeléséről, valamint a hirdetési hálózatokat üzemeltető cégek kilétéről további információt a(z) {company} <color=#ffff00ff>adatvédelmi szabályzatában</color> találok."),
        [SystemLanguage.Indonesian] = new(
            "Dengan ini saya menyetujui pengungkapan ID iklan perangkat saya oleh {company} kepada perusahaan jaringan iklan (lihat di bawah) untuk menampilkan iklan bertarget di aplikasi berdasarkan preferensi pribadi saya.\n",
            "SAYA SETUJU", "DISETUJUI", "OK",
            "Dengan mencentang kotak di atas, saya memahami bahwa saya dapat menarik kembali persetujuan saya kapan saja melalui Pengaturan di aplikasi, dan saya dapat menemukan informasi lebih lanjut tentang pemrosesan data pribadi saya oleh {company} serta identitas perusahaan jaringan iklan dalam <color=#ffff00ff>kebijakan privasi</color> {company}."),
        [SystemLanguage.Italian] = new(
            "Con la presente acconsento che {company} comunichi l'ID pubblicitario del mio dispositivo a società di reti pubblicitarie (vedi sotto) allo scopo di mostrare nell'app pubblicità mirate in base alle mie preferenze personali.\n",
            "ACCETTO", "ACCETTATO", "OK",
            "Spuntando la casella qui sopra, comprendo che posso revocare il mio consenso in qualsiasi momento dalle Impostazioni dell'app e che posso trovare maggiori informazioni sul trattamento dei miei dati personali da parte di {company} e sull'identità delle società di reti pubblicitarie nell'<color=#ffff00ff>informativa sulla privacy</color> di {company}."),
        [SystemLanguage.Japanese] = new(
            "私は、{company}が、私の個人的な好みに基づくターゲティング広告をアプリ内で表示する目的で、私の端末の広告IDを広告ネットワーク会社（下記参照）に開示することに同意します。\n",
            "同意する", "同意済み", "OK",
            "上のボックスにチェックを入れることで、アプリ内の設定からいつでも同意を撤回できること、また{company}による私の個人データの取り扱いと広告ネットワーク会社の詳細については{company}の<color=#ffff00ff>プライバシーポリシー</color>で確認できることを理解しました。"),
        [SystemLanguage.Korean] = new(
            "본인은 {company}이(가) 앱에서 개인 취향에 맞춘 맞춤형 광고를 제공할 목적으로 본인 기기의 광고 ID를 광고 네트워크 회사(아래 참조)에 제공하는 것에 동의합니다.\n",
            "동의합니다", "동의함", "확인",
            "위의 상자에 체크하면, 앱의 설정에서 언제든지 동의를 철회할 수 있으며 {company}의 개인정보 처리 및 광고 네트워크 회사에 대한 자세한 내용은 {company}의 <color=#ffff00ff>개인정보 처리방침</color>에서 확인할 수 있음을 이해합니다."),
        [SystemLanguage.Lithuanian] = new(
            "Šiuo sutinku, kad {company} perduotų mano įrenginio reklamos ID reklamos tinklų įmonėms (žr. toliau), kad programėlėje būtų rodomos pagal mano asmeninius pomėgius pritaikytos reklamos.\n",
            "SUTINKU", "SUTIKTA", "OK",
            "Pažymėdamas (-a) langelį aukščiau suprantu, kad bet kada galiu atšaukti savo sutikimą programėlės nustatymuose ir kad daugiau informacijos apie tai, kaip {company} tvarko mano asmens duomenis, ir apie reklamos tinklų įmones rasiu bendrovės {company} <color=#ffff00ff>privatumo politikoje</color>."),
        [SystemLanguage.Norwegian] = new(
            "Jeg samtykker herved til at {company} deler reklame-ID-en til enheten min med reklamenettverksselskaper (se nedenfor) for å vise målrettede annonser i appen basert på mine personlige preferanser.\n",
            "JEG GODTAR", "GODTATT", "OK",
            "Ved å krysse av i boksen ovenfor forstår jeg at jeg når som helst kan trekke tilbake samtykket mitt under Innstillinger i appen, og at jeg finner mer informasjon om {company}s behandling av personopplysningene mine og om hvilke reklamenettverksselskaper det gjelder, i {company}s <color=#ffff00ff>personvernerklæring</color>."),
        [SystemLanguage.Polish] = new(
            "Niniejszym wyrażam zgodę na przekazywanie przez {company} identyfikatora reklamowego mojego urządzenia firmom z sieci reklamowych (patrz niżej) w celu wyświetlania w aplikacji reklam dopasowanych do moich osobistych preferencji.\n",
            "AKCEPTUJĘ", "ZAAKCEPTOWANO", "OK",
            "Zaznaczając powyższe pole, rozumiem, że w każdej chwili mogę wycofać swoją zgodę w Ustawieniach aplikacji oraz że więcej informacji o przetwarzaniu moich danych osobowych przez {company} i o firmach z sieci reklamowych znajdę w <color=#ffff00ff>polityce prywatności</color> {company}."),
        [SystemLanguage.Portuguese] = new(
            "Por meio deste, autorizo {company} a divulgar o ID de publicidade do meu dispositivo a empresas de redes de publicidade (veja abaixo) com a finalidade de exibir no app anúncios direcionados com base nas minhas preferências pessoais.\n",
            "EU ACEITO", "ACEITO", "OK",
            "Ao marcar a caixa acima, entendo que posso retirar meu consentimento a qualquer momento nas Configurações do app e que posso encontrar mais informações sobre o tratamento dos meus dados pessoais por {company} e sobre a identidade das empresas de redes de publicidade na <color=#ffff00ff>política de privacidade</color> de {company}."),
        [SystemLanguage.Romanian] = new(
            "Prin prezenta îmi dau consimțământul ca {company} să transmită ID-ul de publicitate al dispozitivului meu companiilor de rețele publicitare (vezi mai jos), în scopul afișării în aplicație a unor reclame personalizate, bazate pe preferințele mele.\n",
            "ACCEPT", "ACCEPTAT", "OK",
            "Bifând căsuța de mai sus, înțeleg că îmi pot retrage oricând consimțământul din Setările aplicației și că pot găsi mai multe informații despre prelucrarea datelor mele personale de către {company} și despre identitatea companiilor de rețele publicitare în <color=#ffff00ff>politica de confidențialitate</color> a {company}."),
        [SystemLanguage.Russian] = new(
            "Настоящим я даю согласие на передачу компанией {company} рекламного идентификатора моего устройства компаниям рекламных сетей (см. ниже) для показа в приложении целевой рекламы с учётом моих личных предпочтений.\n",
            "Я ПРИНИМАЮ", "ПРИНЯТО", "OK",
            "Отмечая поле выше, я понимаю, что могу в любое время отозвать своё согласие в настройках приложения, а подробнее об обработке моих персональных данных компанией {company} и о том, какие компании рекламных сетей их получают, можно узнать в <color=#ffff00ff>политике конфиденциальности</color> компании {company}."),
        [SystemLanguage.Slovak] = new(
            "Týmto súhlasím, aby spoločnosť {company} poskytla reklamné ID môjho zariadenia spoločnostiam prevádzkujúcim reklamné siete (pozri nižšie) na účely zobrazovania cielených reklám v aplikácii podľa mojich osobných preferencií.\n",
            "SÚHLASÍM", "ODSÚHLASENÉ", "OK",
            "Začiarknutím políčka vyššie beriem na vedomie, že svoj súhlas môžem kedykoľvek odvolať v Nastaveniach aplikácie a že ďalšie informácie o tom, ako spoločnosť {company} spracúva moje osobné údaje, a o totožnosti spoločností prevádzkujúcich reklamné siete nájdem v <color=#ffff00ff>zásadách ochrany osobných údajov</color> spoločnosti {company}."),
        [SystemLanguage.Spanish] = new(
            "Por la presente doy mi consentimiento para que {company} comunique el identificador de publicidad de mi dispositivo a empresas de redes publicitarias (ver abajo) con el fin de mostrar en la aplicación anuncios personalizados según mis preferencias.\n",
            "ACEPTO", "ACEPTADO", "OK",
            "Al marcar la casilla de arriba, entiendo que puedo retirar mi consentimiento en cualquier momento desde los Ajustes de la aplicación y que encontraré más información sobre el tratamiento de mis datos personales por parte de {company} y sobre la identidad de las empresas de redes publicitarias en la <color=#ffff00ff>política de privacidad</color> de {company}."),
        [SystemLanguage.Thai] = new(
            "ข้าพเจ้ายินยอมให้ {company} เปิดเผยรหัสโฆษณาของอุปกรณ์ของข้าพเจ้าแก่บริษัทเครือข่ายโฆษณา (ดูด้านล่าง) เพื่อแสดงโฆษณาที่ตรงกับความสนใจส่วนตัวของข้าพเจ้าในแอป\n",
            "ข้าพเจ้ายอมรับ", "ยอมรับแล้ว", "ตกลง",
            "เมื่อทำเครื่องหมายในช่องด้านบน ข้าพเจ้าเข้าใจว่าสามารถเพิกถอนความยินยอมได้ทุกเมื่อในการตั้งค่าของแอป และสามารถดูข้อมูลเพิ่มเติมเกี่ยวกับการประมวลผลข้อมูลส่วนบุคคลของข้าพเจ้าโดย {company} และรายชื่อบริษัทเครือข่ายโฆษณาได้ใน<color=#ffff00ff>นโยบายความเป็นส่วนตัว</color>ของ {company}"),
        [SystemLanguage.Turkish] = new(
            "{company} tarafından cihazımın reklam kimliğinin, uygulamada kişisel tercihlerime göre hedefli reklamlar gösterilmesi amacıyla reklam ağı şirketleriyle (aşağıya bakın) paylaşılmasına onay veriyorum.\n",
            "KABUL EDİYORUM", "KABUL EDİLDİ", "TAMAM",
            "Yukarıdaki kutuyu işaretleyerek, onayımı uygulamadaki Ayarlar bölümünden dilediğim zaman geri çekebileceğimi ve kişisel verilerimin {company} tarafından işlenmesi ile reklam ağı şirketlerinin kimliği hakkında daha fazla bilgiyi {company} <color=#ffff00ff>gizlilik politikasında</color> bulabileceğimi anlıyorum."),
        [SystemLanguage.Ukrainian] = new(
            "Цим я даю згоду на передачу компанією {company} рекламного ідентифікатора мого пристрою компаніям рекламних мереж (див. нижче) для показу в застосунку цільової реклами відповідно до моїх особистих уподобань.\n",
            "Я ПРИЙМАЮ", "ПРИЙНЯТО", "OK",
            "Позначаючи поле вище, я розумію, що можу будь-коли відкликати свою згоду в налаштуваннях застосунку, а докладніше про обробку моїх персональних даних компанією {company} і про те, які компанії рекламних мереж їх отримують, можна дізнатися в <color=#ffff00ff>політиці конфіденційності</color> компанії {company}."),
        [SystemLanguage.Vietnamese] = new(
            "Tôi đồng ý để {company} cung cấp mã quảng cáo của thiết bị của tôi cho các công ty mạng quảng cáo (xem bên dưới) nhằm hiển thị quảng cáo phù hợp với sở thích cá nhân của tôi trong ứng dụng.\n",
            "TÔI ĐỒNG Ý", "ĐÃ ĐỒNG Ý", "OK",
            "Khi đánh dấu vào ô bên trên, tôi hiểu rằng tôi có thể rút lại sự đồng ý của mình bất cứ lúc nào trong phần Cài đặt của ứng dụng, và tôi có thể tìm thêm thông tin về việc {company} xử lý dữ liệu cá nhân của tôi cũng như danh tính của các công ty mạng quảng cáo trong <color=#ffff00ff>chính sách quyền riêng tư</color> của {company}."),
    };

    /// <summary>The languages with texts of their own; any other keeps the texts the panel was built with.</summary>
    public static IReadOnlyCollection<SystemLanguage> Languages => ByLanguage.Keys;

    /// <summary>
    /// The language first passes through DeviceLanguage.ForTables, so an entry is found only under
    /// the value that method returns, and a new key must be chosen to match. On a miss the result
    /// is false and wording is null despite its non-null type, because the exclamation mark merely
    /// silences the compiler; read it only after true, as BVGDPR does. No English fallback happens
    /// here. A caller that skips a miss leaves the labels as they were, so in the test rotation a
    /// language without an entry goes on showing the texts of the step before.
    /// </summary>
    public static bool TryGet(SystemLanguage language, out ConsentWording wording) =>
        ByLanguage.TryGetValue(DeviceLanguage.ForTables(language), out wording!);
}
